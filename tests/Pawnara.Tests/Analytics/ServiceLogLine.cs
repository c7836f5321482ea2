/*
 * Turns a log file of JSON lines into records, one for each line in file order, with the parsed
 * element kept beside its call and name for later field lookups.
 */
using System.Text.Json;

namespace PawnaraTests.Analytics;

/// <summary>One line of a stand-in's log, as a developer would read it.</summary>
public sealed record ServiceLogLine(string Call, string? Name, JsonElement Line)
{
    public static List<ServiceLogLine> ReadAll(string file)
    {
        // A log that was never written counts as empty, so tests can assert that nothing was
        // logged.
        if (!File.Exists(file))
            return [];
        return File.ReadAllLines(file).Select(Parse).ToList();
    }

    private static ServiceLogLine Parse(string text)
    {
        // The clone outlives its JsonDocument, so the record can keep it.
        var line = JsonDocument.Parse(text).RootElement.Clone();
        var name = line.TryGetProperty("name", out var n) ? n.GetString() : null;
        return new ServiceLogLine(line.GetProperty("call").GetString()!, name, line);
    }

    /// <summary>
    /// An absent field and a JSON null both come back as null.
    /// </summary>
    public JsonElement? Field(string key) => Line.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public bool HasParam(string key) => Field("params") is { } p && p.TryGetProperty(key, out _);

    public JsonElement Param(string key) => Field("params")!.Value.GetProperty(key);
}
