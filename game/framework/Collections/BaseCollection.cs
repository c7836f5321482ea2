namespace Orrin.Core;

/// <summary>
/// A fixed array of typed items built from a JSON array of records. Adding an item grows the
/// array; only <see cref="Add(Dictionary{string, object})"/> also writes to the JSON array.
/// </summary>
public class BaseCollection<T> : IEnumerable<T>
{
    protected List<object?>? _Collection;
    protected Func<Dictionary<string, object?>?, T> _ItemCtor;
    protected T[]? _Items;

    public BaseCollection(List<object?>? array, Func<Dictionary<string, object?>?, T> itemCtor)
    {
        _ItemCtor = itemCtor;
        UpdateRaw(array);
    }

    public T this[int index] => Items[index];

    public int Count => _Items?.Length ?? 0;

    private T[] Items => _Items ?? throw new InvalidOperationException("The collection has no items.");

    /// <summary>Keeps the array and rebuilds the items from it; a null array leaves the items as they were.</summary>
    public void UpdateRaw(List<object?>? array)
    {
        _Collection = array;
        if (array == null)
            return;
        var items = new T[array.Count];
        for (var i = 0; i < items.Length; i++)
            items[i] = _ItemCtor(RecordAt(array, i));
        _Items = items;
    }

    /// <summary>The item's position; -1 when it is absent, and also when there are no items at all.</summary>
    public int IndexOf(T item) => _Items == null ? -1 : Array.IndexOf(_Items, item);

    public void Add(T item)
    {
        var items = Items;
        Array.Resize(ref items, items.Length + 1);
        items[^1] = item;
        _Items = items;
    }

    public void Add(Dictionary<string, object?> record)
    {
        _Collection?.Add(record);
        Add(_ItemCtor(record));
    }

    /// <summary>Removes the first occurrence; an item the collection does not hold changes nothing.</summary>
    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
            return false;
        var items = new T[_Items!.Length - 1];
        Array.Copy(_Items, 0, items, 0, index);
        Array.Copy(_Items, index + 1, items, index, items.Length - index);
        _Items = items;
        return true;
    }

    public List<object?>? GetRaw() => _Collection;

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)Items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString()
    {
        var body = Count == 0 ? "<empty>" : string.Join("\n\t", _Items!.Select(static item => item?.ToString()));
        return $"[Collection Count:{Count}\n{body}]";
    }

    private static Dictionary<string, object?>? RecordAt(List<object?> array, int index) => array[index] switch
    {
        null => null,
        Dictionary<string, object?> record => record,
        var other => throw new FormatException($"Element {index} of the collection is not a record but {other.GetType().Name}."),
    };
}
