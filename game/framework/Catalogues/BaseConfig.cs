namespace Orrin.Core;

/// <summary>
/// A catalogue: a lazily created singleton that reads one JSON document on first use and keeps
/// the records of its root array as typed items for the rest of the run. A file of the same
/// name in the cache folder overrides the packaged document.
/// </summary>
/// <typeparam name="T">The catalogue class itself.</typeparam>
/// <typeparam name="U">Its record class.</typeparam>
public abstract class BaseConfig<T, U> : BaseModel, IBaseConfig
    where T : BaseConfig<T, U>, new()
    where U : BaseModel
{
    private static T? _Instance;
    private static readonly object _padLock_ = new();

    protected List<U>? _Items;

    protected BaseConfig() { }

    protected BaseConfig(Dictionary<string, object?>? document) : base(document) { }

    /// <summary>
    /// The catalogue, created and loaded on first read. The object is stored before it loads, so
    /// code reached from the load sees it; a load that fails leaves it stored but unregistered.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (_Instance != null)
                return _Instance;
            lock (_padLock_)
            {
                if (_Instance == null)
                {
                    _Instance = new T();
                    _Instance.Load();
                }
            }
            BaseConfigManager.AddConfiguration(_Instance);
            return _Instance;
        }
    }

    /// <summary>Forgets the catalogue, as a new run of the process would start; the registry forgets it too, or every run's catalogue would stay alive.</summary>
    internal static void ForgetInstance()
    {
        if (_Instance != null)
            BaseConfigManager.RemoveConfiguration(_Instance);
        _Instance = null;
    }

    public virtual List<U>? Items
    {
        get
        {
            if (IsEmpty(_Items))
                lock (_padLock_)
                    if (IsEmpty(_Items))
                        LoadItems();
            return _Items;
        }
    }

    public virtual IList? ConfigItems => Items;

    public abstract string ResourceName { get; }

    public abstract string RootKey { get; }

    public virtual Func<string, Dictionary<string, object?>?> DeserializeFunc => name => Util.DeSerializeJsonDocFromCacheOrResource(name, null, Misfit);

    public virtual Func<string, Dictionary<string, object?>?, bool> SerializeFunc => static (path, document) => Util.SerializeJsonDocToFile(path, document);

    public abstract Func<Dictionary<string, object?>, U> ItemConverter { get; }

    public virtual void Clear()
    {
        UpdateDoc(null);
        _Items = null;
        _Instance = null;
    }

    public virtual void Refresh()
    {
        Clear();
        Load();
    }

    public virtual void Reload() => Load();

    public virtual void PreLoad() { }

    public virtual void Load()
    {
        PreLoad();
        UpdateDoc(DeserializeFunc(ResourceName));
        LoadItems();
        ReportRepeatedIds();
        PostLoad();
    }

    public virtual void PostLoad() { }

    /// <summary>The record keys that name an item. Look-ups take the first record of an id, so a repeated one is reported at load.</summary>
    protected virtual string[] IdKeys => [];

    /// <summary>The typed fields of the catalogue's records; an override whose records do not fit them is not used.</summary>
    protected virtual RecordShape? Shape => null;

    // Why a document cannot serve as this catalogue, or none: it needs records under the root
    // key, and each must fit the record shape.
    private string? Misfit(Dictionary<string, object?> document)
    {
        if (!document.TryGetValue(RootKey, out var root) || root is not List<object?> list || !list.Exists(static r => r is Dictionary<string, object?>))
            return $"it has no records under \"{RootKey}\"";
        if (Shape is not { } shape)
            return null;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Dictionary<string, object?> record && shape.Misfit(record) is { } problem)
                return $"record {i}, {problem}";
        return null;
    }

    private void ReportRepeatedIds()
    {
        if (_Items == null)
            return;
        foreach (var key in IdKeys)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in _Items)
                if (item.GetString(key) is { } id && !seen.Add(id))
                    Engine.Log.Warning($"[BaseConfig] {ResourceName} has more than one record with {key} \"{id}\"; the first one is used.");
        }
    }

    public virtual void LoadItems() => _Items = GetModelListFromArray(RootKey, ItemConverter);

    public virtual void Add(Dictionary<string, object?> record)
    {
        if (RecordArray() is not { } array)
            return;
        array.Add(record);
        _Items!.Add(ItemConverter(record));
    }

    public virtual void Remove(U item)
    {
        if (RecordArray() is not { } array || item == null)
            return;
        var index = _Items!.IndexOf(item);
        if (index < 0)
            return;
        array.RemoveAt(index);
        _Items.RemoveAt(index);
    }

    public virtual void Save() { }

    // Add and Remove work on the loaded items and the document's array together, keeping them aligned.
    private List<object?>? RecordArray()
    {
        if (IsEmpty(_Items))
            LoadItems();
        if (IsEmpty(_Items) || RootKey == null)
            return null;
        return Get<List<object?>>(RootKey);
    }

    private static bool IsEmpty(List<U>? items) => items == null || items.Count == 0;
}
