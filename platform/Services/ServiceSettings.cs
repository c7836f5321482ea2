using System.Text.Json;
using Engine;

namespace Platform;

/// <summary>
/// Service keys of the outside services, read from "services.json" in the player's data folder
/// (an object of text values). Nothing is built into the program: a missing file or key gives
/// the empty text, and a stand-in with an empty key keeps its local log only.
/// </summary>
public static class ServiceSettings
{
    public const string FileName = "services.json";
    public const string ProductAnalyticsKey = "product_analytics_key";
    public const string SocialAppId = "social_app_id";
    public const string LinkAttributionKey = "link_attribution_key";
    public const string PushAppId = "push_app_id";

    private static (AppEnvironment App, Dictionary<string, string> Values)? read;

    /// <summary>The value of one setting; the empty text when it is not given.</summary>
    public static string Get(string name) => Values().GetValueOrDefault(name, "");

    // The file is read once per run (per world): its settings do not change while the game runs,
    // and a large file must not be parsed again at every look-up.
    private static Dictionary<string, string> Values()
    {
        var app = World.Current.App;
        if (read is { } kept && ReferenceEquals(kept.App, app))
            return kept.Values;
        var values = ReadFile(Path.Combine(app.DataPath, FileName));
        read = (app, values);
        return values;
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
