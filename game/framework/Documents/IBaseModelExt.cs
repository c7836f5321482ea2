namespace Orrin.Core;

/// <summary>Adds readers of arrays of records, <typeparamref name="TRecordArray"/> being the JSON reader's array type.</summary>
public abstract class IBaseModelExt<TRecord, TRecordArray>(TRecord? record) : IBaseModel<TRecord>(record)
    where TRecord : class
    where TRecordArray : class, IEnumerable<object?>
{
    public virtual List<TResult>? GetModelListFromArray<TArray, TElement, TResult>(string key, Converter<TElement, TResult> converter)
        where TArray : class, IEnumerable<object?> =>
        ModelList(Get<TArray>(key), converter == null ? null : new Func<TElement, TResult>(converter));

    public virtual List<TResult>? GetModelListFromArray<TElement, TResult>(string key, Converter<TElement, TResult> converter) =>
        GetModelListFromArray<TRecordArray, TElement, TResult>(key, converter);

    public virtual List<TResult>? GetModelListFromArray<TResult>(string key, Converter<TRecord, TResult> converter) =>
        GetModelListFromArray<TRecordArray, TRecord, TResult>(key, converter);

    /// <summary>One result per element of the element type, in order; other elements and nulls leave no entry.</summary>
    protected static List<TResult>? ModelList<TElement, TResult>(IEnumerable<object?>? array, Func<TElement, TResult>? converter)
    {
        if (array == null || converter == null)
            return null;
        var result = new List<TResult>();
        foreach (var element in array)
            if (element is TElement typed)
                result.Add(converter(typed));
        return result;
    }
}
