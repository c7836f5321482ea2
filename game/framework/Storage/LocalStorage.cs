using System.Text;

namespace Orrin;

/// <summary>
/// A product's key/value store. Declares every operation, gives the defaulting getters and the
/// setters built on the typed ones, and hands out the two stores the game runs with.
/// </summary>
public abstract class LocalStorage
{
    private static LocalStorage? _Instance;
    private static LocalStorage? _GameInstance;

    public string ProductName { get; protected set; } = "";

    public virtual char SEPARATOR => ',';

    /// <summary>The platform store, made on first use and kept for the run.</summary>
    public static LocalStorage Instance => _Instance ??= new ROTSecuredLocalStorage(LocalStorageSettings.PlatformStoreName);

    /// <summary>The platform store for its name; otherwise the one cached store of another product, re-made when the name changes.</summary>
    public static LocalStorage GetLocalStorage(string productName)
    {
        if (productName == LocalStorageSettings.PlatformStoreName)
            return Instance;
        if (_GameInstance != null && _GameInstance.ProductName == productName)
            return _GameInstance;
        _GameInstance = new ROTSecuredLocalStorage(productName);
        return _GameInstance;
    }

    /// <summary>Drops both cached stores, as a new run of the process would start.</summary>
    internal static void ForgetInstances()
    {
        _Instance = null;
        _GameInstance = null;
    }

    public abstract int GetInt(string key);
    public abstract float GetFloat(string key);
    public abstract long GetLong(string key);
    public abstract string? GetString(string key);

    public virtual string[]? GetStringArray(string key)
    {
        var text = GetString(key);
        return string.IsNullOrEmpty(text) ? null : text.Split(SEPARATOR);
    }

    public virtual bool GetBool(string key) => GetInt(key) == 1;
    public virtual int GetIntOrDefault(string key) => HasKey(key) ? GetInt(key) : 0;
    public virtual long GetLongOrDefault(string key) => HasKey(key) ? GetLong(key) : 0;
    public virtual float GetFloatOrDefault(string key, float defValue) => HasKey(key) ? GetFloat(key) : defValue;
    public virtual string? GetStringOrDefault(string key) => HasKey(key) ? GetString(key) : "";
    public virtual bool GetBoolOrDefault(string key) => HasKey(key) && GetInt(key) == 1;

    public abstract void SetInt(string key, int value);
    public abstract void SetLong(string key, long value);
    public abstract void SetFloat(string key, float value);
    public abstract void SetString(string key, string? value);

    public virtual void SetStringArray(string key, string[] values) => SetString(key, string.Join(SEPARATOR, values));
    public virtual void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
    public virtual void Increment(string key) => SetInt(key, GetIntOrDefault(key) + 1);
    public virtual void Decrement(string key) => SetInt(key, GetIntOrDefault(key) - 1);

    /// <summary>
    /// Makes the changes as one: a store that writes its file at every set writes it once, at the
    /// end, so a process killed meanwhile finds all of them or none at the next start.
    /// </summary>
    public virtual void WriteTogether(Action changes) => changes();

    public abstract void Initialize(string productName);
    public abstract bool HasKey(string key);
    public abstract void Save();
    public virtual void SaveWithHash() => Save();

    /// <summary>Removes the opponents file an older build kept in the data folder.</summary>
    public virtual void DeleteFiles()
    {
        var path = Path.Combine(Engine.App.DataPath, "someFileName");
        if (!File.Exists(path))
            return;
        Engine.Log.Info("deleting opponents file ");
        File.Delete(path);
    }

    public abstract bool ValidateStorage();
    public abstract void DeleteKey(string key);
    public abstract void DeleteAll();
    public abstract Dictionary<string, object?> GetSerializedData();
    public abstract Dictionary<string, object?> GetSerializedDataForHash();

    /// <summary>Imports another store's values, each as the narrowest kind its text parses as.</summary>
    public virtual bool DeserializeData(Dictionary<string, object?> data)
    {
        foreach (var (key, value) in data)
            if (!Util.Contains(LocalStorageSettings.MigrationKeysToIgnore, key))
                ImportValue(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        return true;
    }

    private void ImportValue(string key, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            SetInt(key, whole);
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var single))
            SetFloat(key, single);
        else if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var wide))
            SetFloat(key, (float)wide);
        else
            SetString(key, text);
    }

    public static string GetSerializedDataJSON() => GetSerializedDataJSON(Instance.GetSerializedData());

    public static string GetSerializeDataForHashJSON() => GetSerializedDataJSON(Instance.GetSerializedDataForHash());

    /// <summary>A readable dump of a map (not JSON: nothing is escaped).</summary>
    public static string GetSerializedDataJSON(Dictionary<string, object?> data)
    {
        var pairs = data.Select(static pair => pair.Value is int or float
            ? string.Format(CultureInfo.InvariantCulture, "\"{0}\":{1}", pair.Key, pair.Value)
            : string.Format(CultureInfo.InvariantCulture, "\"{0}\":\"{1}\"", pair.Key, pair.Value));
        return new StringBuilder("{ ").AppendJoin(", ", pairs).Append(" }").ToString();
    }

    public static int GenericGet(string key, ref int current, LocalStorage store)
    {
        if (current <= 0)
            current = store.GetInt(key);
        return current;
    }

    public static float GenericGet(string key, ref float current, LocalStorage store)
    {
        if (current == 0)
            current = store.GetFloat(key);
        return current;
    }
}
