/*
 * The JSON-array side of IBaseList, which edits its models and calls these hooks to repeat the
 * edit on the array.
 */
namespace Orrin.Core;

/// <summary>A typed list over a JSON array of records, the models' records being the array's elements.</summary>
public class BaseList<T> : IBaseList<List<object?>, Dictionary<string, object?>, T>
{
    public BaseList(List<object?>? array, Func<Dictionary<string, object?>, T> recordToModel) : base(array, recordToModel)
    {
    }

    public static List<T>? GetListFromArray(List<object?>? array, Func<Dictionary<string, object?>, T>? converter) =>
        GetModelListFromArray(array, converter);

    protected override void _Insert(int index, Dictionary<string, object?>? record) => _RawRecords?.Insert(index, record);

    /// <summary>
    /// A model's index fits the array only while each element is a record.
    /// </summary>
    protected override void _RemoveAt(int index) => _RawRecords?.RemoveAt(index);

    protected override void _Add(Dictionary<string, object?>? record) => _RawRecords?.Add(record);

    /// <summary>
    /// Dictionaries compare by reference, so this needs the very record the array holds.
    /// </summary>
    protected override void _Remove(Dictionary<string, object?>? record) => _RawRecords?.Remove(record);

    protected override void _Clear() => _RawRecords?.Clear();
}
