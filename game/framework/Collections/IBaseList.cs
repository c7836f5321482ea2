namespace Orrin.Core;

/// <summary>
/// A typed list of models kept in step with the raw record array they were read from. Insert,
/// RemoveAt, Add and Remove change the raw array too when the list knows how to turn a model back
/// into its record; writing through the indexer changes only the models.
/// </summary>
public abstract class IBaseList<TRecordArray, TRecord, TModel> : IList<TModel>
    where TRecordArray : class, IEnumerable<object?>
    where TRecord : class
{
    protected TRecordArray? _RawRecords;
    protected List<TModel> _Records = new();
    protected Func<TRecord, TModel> _Conveter_RecordToModel;
    protected Func<TModel, TRecord?>? _Conveter_ModelToRecord;

    protected IBaseList(TRecordArray? array, Func<TRecord, TModel> recordToModel)
        : this(array, recordToModel, static model => (model as IBaseModel<TRecord>)?.GetRaw())
    {
    }

    protected IBaseList(TRecordArray? array, Func<TRecord, TModel> recordToModel, Func<TModel, TRecord?>? modelToRecord)
    {
        _RawRecords = array;
        _Conveter_RecordToModel = recordToModel;
        _Conveter_ModelToRecord = modelToRecord;
        ReLoadModels();
    }

    public virtual TModel this[int index]
    {
        get => _Records[index];
        set => _Records[index] = value;
    }

    public virtual int Count => _Records.Count;

    public virtual bool IsReadOnly => false;

    public virtual int IndexOf(TModel item) => _Records.IndexOf(item);

    public virtual void Insert(int index, TModel item)
    {
        _Records.Insert(index, item);
        if (_Conveter_ModelToRecord != null)
            _Insert(index, _Conveter_ModelToRecord(item));
    }

    public virtual void RemoveAt(int index)
    {
        _Records.RemoveAt(index);
        if (_Conveter_ModelToRecord != null)
            _RemoveAt(index);
    }

    public virtual void Add(TModel item)
    {
        _Records.Add(item);
        if (_Conveter_ModelToRecord != null)
            _Add(_Conveter_ModelToRecord(item));
    }

    public virtual void Clear()
    {
        _Records.Clear();
        _Clear();
    }

    public virtual bool Contains(TModel item) => _Records.Contains(item);

    /// <summary>Copies the models from the index on; they may fill the array exactly to its end.</summary>
    public virtual void CopyTo(TModel[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        if (arrayIndex + _Records.Count > array.Length)
            throw new ArgumentException("Index is greater than or equal to array length", nameof(arrayIndex));
        _Records.CopyTo(array, arrayIndex);
    }

    public virtual bool Remove(TModel item)
    {
        if (_Conveter_ModelToRecord != null)
            _Remove(_Conveter_ModelToRecord(item));
        return _Records.Remove(item);
    }

    public virtual IEnumerator<TModel> GetEnumerator() => _Records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void _Insert(int index, TRecord? record);
    protected abstract void _RemoveAt(int index);
    protected abstract void _Add(TRecord? record);
    protected abstract void _Remove(TRecord? record);
    protected abstract void _Clear();

    public virtual TRecordArray? GetRaw() => _RawRecords;

    public void ReLoadModels() => _Records = GetModelListFromArray(_RawRecords, _Conveter_RecordToModel) ?? new List<TModel>();

    /// <summary>The raw elements that are records, in order.</summary>
    public IEnumerable<TRecord> GetRawEnumerator()
    {
        if (_RawRecords == null)
            yield break;
        foreach (var element in _RawRecords)
            if (element is TRecord record)
                yield return record;
    }

    public List<TOutput> ConvertAll<TOutput>(Converter<TModel, TOutput> converter) => _Records.ConvertAll(converter);

    /// <summary>A model for every element that is a record, in order; null without an array or a converter.</summary>
    public static List<TModel>? GetModelListFromArray(TRecordArray? array, Func<TRecord, TModel>? converter)
    {
        if (array == null || converter == null)
            return null;
        var models = new List<TModel>();
        foreach (var element in array)
            if (element is TRecord record)
                models.Add(converter(record));
        return models;
    }
}
