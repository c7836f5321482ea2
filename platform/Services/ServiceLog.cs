using System.Globalization;
using System.Text.Json;
using Engine;

namespace Platform;

/// <summary>
/// The service stand-ins write every call they receive as one JSON object per line into a file
/// of their own in the player's data folder, so a developer sees exactly what a real client
/// would have sent. A failing write is logged and never reaches the caller.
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
            var text = JsonSerializer.Serialize(line, Json);
            Directory.CreateDirectory(App.DataPath);
            File.AppendAllText(PathOf(fileName), text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Error($"[ServiceLog] {fileName}: '{call}' not written: {e.Message}");
        }
    }
}
