namespace Orrin.Core;

/// <summary>A model over one record: typed, defaulting reads by key, and a few writes.</summary>
public interface IBaseModel<TRecord, TKey>
{
    void UpdateDoc(TRecord? record);
    int GetInt(TKey key);
    long GetLong(TKey key);
    float GetFloat(TKey key);
    double GetDouble(TKey key);
    bool GetBool(TKey key);
    string? GetString(TKey key);
    string GetAsString(TKey key);
    bool HasKey(TKey key);
    List<string> GetStringList(TKey key);
    T? Get<T>(TKey key);
    T GetEnum<T>(TKey key) where T : struct, Enum;
    T GetModel<T>(TKey key, Func<TRecord?, T> converter);
    void Set(TKey key, object? value);
    TRecord? GetRaw();
}
