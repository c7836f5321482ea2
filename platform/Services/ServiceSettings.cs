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
    public const string ServiceLogMaxBytes = "service_log_max_bytes";

    /// <summary>The value of one setting; the empty text when it is not given.</summary>
    public static string Get(string name)
    {
        var file = Path.Combine(App.DataPath, FileName);
        if (!File.Exists(file))
            return "";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(name, out var value)
                && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[ServiceSettings] {FileName} not read: {e.Message}");
            return "";
        }
    }

    public static bool Has(string name) => Get(name).Length > 0;
}
