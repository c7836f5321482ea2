/*
 * Keeps typed values in the engine's preferences beside a registry of the keys written here. The
 * constructor rebuilds the registry from its saved text, the typed setters go through Store, which
 * lists a new key before setting and saving its value, and GetSerializedData walks the registry to
 * export. The registry is read once, while Prefs follows the current world at each access, so an
 * instance belongs to the world it was made in.
 */
namespace Orrin;

/// <summary>
/// A store over the engine's preference store: each value lives under its own key, and the keys
/// it wrote are listed, with their kinds, under "__KEYS" so the store can list its contents.
/// </summary>
public class DefaultLocalStorage : LocalStorage
{
    private const string KeysKey = "__KEYS";
    private readonly List<(string Key, string Type)> registry = new();

    public DefaultLocalStorage()
    {
        var listed = Prefs.GetString(KeysKey);
        if (listed.Length == 0)
            return;
        foreach (var entry in listed.Split(SEPARATOR))
        {
            // Splitting at the last colon lets a key contain colons: "a:b:int" gives key "a:b" and
            // kind "int". Entries with no colon or an empty key are dropped.
            var colon = entry.LastIndexOf(':');
            if (colon > 0)
                registry.Add((entry[..colon], entry[(colon + 1)..]));
        }
    }

    private static Engine.PreferenceStore Prefs => Engine.World.Current.Preferences;

    public override int GetInt(string key) => Prefs.GetInt(key);
    public override float GetFloat(string key) => Prefs.GetFloat(key);
    /// <summary>
    /// SetLong stores its value as a 32-bit integer, so it is read back as one.
    /// </summary>
    public override long GetLong(string key) => Prefs.GetInt(key);
    public override string? GetString(string key) => Prefs.GetString(key);

    public override void SetInt(string key, int value) => Store(key, "int", () => Prefs.SetInt(key, value));

    /// <summary>Preferences hold 32 bits: a value beyond them is an error, never a silent wrap.</summary>
    public override void SetLong(string key, long value)
    {
        // Narrowing comes before Store, so 2147483648 throws OverflowException with neither
        // registry nor preference touched.
        var narrowed = checked((int)value);
        Store(key, "long", () => Prefs.SetInt(key, narrowed));
    }

    public override void SetFloat(string key, float value) => Store(key, "float", () => Prefs.SetFloat(key, value));
    /// <summary>
    /// Null is stored as empty text, so the two cannot be told apart afterwards.
    /// </summary>
    public override void SetString(string key, string? value) => Store(key, "string", () => Prefs.SetString(key, value ?? ""));

    /// <summary>Sets a text preference that the store does not list as its own.</summary>
    public void SetStringWithoutKey(string key, string value) => Prefs.SetString(key, value);

    private void Store(string key, string type, Action set)
    {
        if (!registry.Exists(e => e.Key == key))
        {
            registry.Add((key, type));
            WriteRegistry();
        }
        set();
        Save();
    }

    private void WriteRegistry() => Prefs.SetString(KeysKey, string.Join(SEPARATOR, registry.Select(e => e.Key + ":" + e.Type)));

    public override void Initialize(string productName) { }
    public override bool HasKey(string key) => Prefs.HasKey(key);
    public override void Save() => Prefs.Save();
    public override bool ValidateStorage() => true;

    public override void DeleteKey(string key)
    {
        registry.RemoveAll(e => e.Key == key);
        WriteRegistry();
        Prefs.DeleteKey(key);
    }

    public override void DeleteAll()
    {
        registry.Clear();
        // Clears the whole preference store, including the "__KEYS" entry and texts set through
        // SetStringWithoutKey.
        Prefs.DeleteAll();
        DeleteFiles();
    }

    public override Dictionary<string, object?> GetSerializedData()
    {
        var data = new Dictionary<string, object?>();
        foreach (var (key, type) in registry)
        {
            // A listed key may have no stored value; skipping it keeps a made-up default out of
            // the export.
            if (!Prefs.HasKey(key))
                continue;
            switch (type)
            {
                case "int": data[key] = Prefs.GetInt(key); break;
                case "float": data[key] = Prefs.GetFloat(key); break;
                case "string": data[key] = Prefs.GetString(key); break;
            }
        }
        return data;
    }

    public override Dictionary<string, object?> GetSerializedDataForHash() => new();
}
