using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Platform;

/// <summary>
/// The service stand-ins write every call they receive as one JSON object per line into a file
/// of their own in the player's data folder, so a developer sees exactly what a real client
/// would have sent. A failing write is logged and never reaches the caller. A file that would
/// grow past the size cap (the setting "service_log_max_bytes", 4 MB by default) becomes the one
/// older file, "name.1.jsonl", and the log starts afresh.
/// </summary>
public static class ServiceLog
{
    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Where the time stamps come from; tests set a fixed clock.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static string PathOf(string fileName) => Path.Combine(App.DataPath, fileName);

    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    /// <summary>The older file a full log moves to: "push.jsonl" keeps "push.1.jsonl".</summary>
    public static string OlderPathOf(string fileName) =>
        PathOf(Path.GetFileNameWithoutExtension(fileName) + ".1" + Path.GetExtension(fileName));

    /// <summary>The size cap of each log, from the settings; a missing or unusable value gives the default.</summary>
    public static long MaxBytes =>
        long.TryParse(ServiceSettings.Get(ServiceSettings.ServiceLogMaxBytes), NumberStyles.None, CultureInfo.InvariantCulture, out var cap) && cap > 0
            ? cap
            : DefaultMaxBytes;

    private static void RotateIfFull(string fileName, int adding)
    {
        var file = new FileInfo(PathOf(fileName));
        if (!file.Exists || file.Length == 0 || file.Length + adding <= MaxBytes)
            return;
        File.Move(file.FullName, OlderPathOf(fileName), true);
    }

    /// <summary>Appends {"time", "call", fields...} to the file.</summary>
    public static void Append(string fileName, string call, params (string Key, object? Value)[] fields)
    {
        var line = new OrderedDictionary<string, object?>
        {
            ["time"] = Clock.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            ["call"] = call,
        };
        foreach (var (key, value) in fields)
            line[key] = value;
        try
        {
            var text = JsonSerializer.Serialize(line, Json) + "\n";
            Directory.CreateDirectory(App.DataPath);
            RotateIfFull(fileName, Encoding.UTF8.GetByteCount(text));
            File.AppendAllText(PathOf(fileName), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Error($"[ServiceLog] {fileName}: '{call}' not written: {e.Message}");
        }
    }
}
