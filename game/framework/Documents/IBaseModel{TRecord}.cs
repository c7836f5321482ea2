namespace Orrin.Core;

/// <summary>A model with text keys that owns its record (shared, not copied, with whoever handed it over).</summary>
public abstract class IBaseModel<TRecord> : IBaseModel<TRecord, string> where TRecord : class
{
    protected TRecord? _Record;

    protected IBaseModel(TRecord? record) => UpdateDoc(record);

    public abstract object? this[string key] { get; set; }

    public virtual void UpdateDoc(TRecord? record) => _Record = record;

    public abstract int GetInt(string key);
    public abstract long GetLong(string key);
    public abstract float GetFloat(string key);
    public abstract double GetDouble(string key);
    public abstract bool GetBool(string key);
    public abstract string? GetString(string key);
    public abstract string GetAsString(string key);
    public abstract bool HasKey(string key);
    public abstract List<string> GetStringList(string key);
    public abstract T? Get<T>(string key);

    /// <summary>The enumeration value named by the key's text (exact case; a number text gives that value).</summary>
    public virtual T GetEnum<T>(string key) where T : struct, Enum => Enum.Parse<T>(GetString(key)!);

    public abstract uint GetUInt(string key);

    public virtual T GetModel<T>(string key, Func<TRecord?, T> converter) => converter(Get<TRecord>(key));

    public abstract void Set(string key, object? value);

    public virtual TRecord? GetRaw() => _Record;
}
