/*
 * Holds preferences as boxed values in a dictionary that is filled from the JSON file on first use
 * of Values, not at construction. Setters and deletes change memory; Save then writes the
 * dictionary out. In the file each key maps to a small object whose property name, i, f or s,
 * records the type, so loading restores the type that was set.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The engine's small preference store: typed values (32-bit integer, float, text) by key,
/// kept in memory and written to one JSON file in the data folder on <see cref="Save"/>.
/// A file that cannot be read is set aside, never silently overwritten.
/// </summary>
public sealed class PreferenceStore
{
    private const string FileName = "preferences.json";
    private readonly Dictionary<string, object> values = new();
    private readonly string file;
    private bool loaded;

    internal PreferenceStore(AppEnvironment app) => file = System.IO.Path.Combine(app.DataPath, FileName);

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The stored type must match exactly: after SetFloat("v", 1), GetInt("v", 5) returns 5,
    /// because a boxed float is not converted.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0) => Values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Values[key] = value;
    public void SetFloat(string key, float value) => Values[key] = value;
    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);
    public void DeleteAll() => Values.Clear();

    public void Save()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            // The old file is replaced only after the new one is complete, so a failure while
            // writing leaves the earlier preferences in place. The using blocks must end before
            // the move, so that the writer is flushed and the stream closed.
            var temp = file + ".tmp";
            using (var stream = File.Create(temp))
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    json.WritePropertyName(key);
                    json.WriteStartObject();
                    switch (value)
                    {
                        case int i: json.WriteNumber("i", i); break;
                        // Text in round-trip form and invariant culture reads back as the same
                        // float on any locale, and can hold NaN or infinity, which JSON numbers
                        // cannot.
                        case float f: json.WriteString("f", f.ToString("R", CultureInfo.InvariantCulture)); break;
                        case string s: json.WriteString("s", s); break;
                    }
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved: {e.Message}");
        }
    }

    private Dictionary<string, object> Values
    {
        get
        {
            if (!loaded)
            {
                // Set before loading, so the file is read at most once even if that read fails.
                loaded = true;
                Load();
            }
            return values;
        }
    }

    private void Load()
    {
        if (!File.Exists(file))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
                Read(entry.Name, entry.Value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            // Entries ahead of the damaged one are already stored by now; clearing them makes the
            // load all or nothing.
            values.Clear();
            Log.Error($"Preferences unreadable, set aside: {e.Message}");
            try
            {
                // The time in seconds gives copies set aside at different moments their own names.
                File.Move(file, file + ".unreadable-" + DateTimeOffset.UtcNow.ToUnixTimeSeconds(), true);
            }
            catch (IOException)
            {
            }
        }
    }

    // An entry of the wrong shape (a null, a number where a text belongs) makes the whole file
    // unreadable, so it is set aside like any other damage rather than failing every read.
    private void Read(string key, JsonElement typed)
    {
        // The first property found decides the type, and an object with none of the three is
        // skipped without error.
        if (typed.TryGetProperty("i", out var i)) values[key] = i.GetInt32();
        else if (typed.TryGetProperty("f", out var f)) values[key] = float.Parse(TextOf(f), CultureInfo.InvariantCulture);
        else if (typed.TryGetProperty("s", out var s)) values[key] = TextOf(s);
    }

    private static string TextOf(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw new FormatException($"A text was expected, not {element.ValueKind}.");
}
