using System.Text.Json;
using Engine;

namespace Platform;

/// <summary>
/// Service keys of the outside services, read from "services.json" in the player's data folder
/// (an object of text values). A missing file or key gives the empty text; the game then falls
/// back to the key its build carries, if any, and a stand-in left with no key keeps its local
/// log only.
/// </summary>
public static class ServiceSettings
{
    public const string FileName = "services.json";
    public const string ProductAnalyticsKey = "product_analytics_key";
    public const string SocialAppId = "social_app_id";
    public const string LinkAttributionKey = "link_attribution_key";
    public const string PushAppId = "push_app_id";
    public const string ServiceLogMaxBytes = "service_log_max_bytes";

    private static (AppEnvironment App, FileStamp Stamp, Dictionary<string, string> Values)? read;

    /// <summary>The value of one setting; the empty text when it is not given.</summary>
    public static string Get(string name) => Values().GetValueOrDefault(name, "");

    // The file is parsed once per run (per world) and again only when it has changed on disk, so
    // a large file costs one read, not one per look-up; a look-up costs one file-status query.
    private static Dictionary<string, string> Values()
    {
        var app = World.Current.App;
        var file = Path.Combine(app.DataPath, FileName);
        var stamp = FileStamp.Of(file);
        if (read is { } kept && ReferenceEquals(kept.App, app) && kept.Stamp == stamp)
            return kept.Values;
        var values = ReadFile(file);
        read = (app, stamp, values);
        return values;
    }

    private readonly record struct FileStamp(long Length, DateTime Written)
    {
        public static FileStamp Of(string file)
        {
            var info = new FileInfo(file);
            return info.Exists ? new FileStamp(info.Length, info.LastWriteTimeUtc) : new FileStamp(-1, default);
        }
    }

    private static Dictionary<string, string> ReadFile(string file)
    {
        var values = new Dictionary<string, string>();
        if (!File.Exists(file))
            return values;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return values;
            foreach (var member in doc.RootElement.EnumerateObject())
                if (member.Value.ValueKind == JsonValueKind.String)
                    values.TryAdd(member.Name, member.Value.GetString() ?? "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[ServiceSettings] {FileName} not read: {e.Message}");
        }
        return values;
    }

    public static bool Has(string name) => Get(name).Length > 0;
}
