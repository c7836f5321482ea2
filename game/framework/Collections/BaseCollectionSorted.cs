namespace Orrin.Core;

/// <summary>A collection sorted once, when it is built; later adds and removes keep their places.</summary>
public class BaseCollectionSorted<T> : BaseCollection<T>
{
    protected Comparison<T>? _SortFunction;

    public BaseCollectionSorted(List<object?>? array, Func<Dictionary<string, object?>?, T> itemCtor, Comparison<T>? sortFunction)
        : base(array, itemCtor)
    {
        _SortFunction = sortFunction;
        Sort();
    }

    public virtual void Sort()
    {
        if (_Items != null && _SortFunction != null)
            Array.Sort(_Items, _SortFunction);
    }
}
