using System.Text.Json;

namespace Quorvex.Analytics;

// Counter texts that cannot be read. Only this class writes them, but a damaged file or a hand
// edit can still leave one that is no JSON or holds a count that is no number; that must not stop
// every launch. Such a counter counts as absent, is named once per run, and the next update
// writes it anew.
public static partial class AnalyticsParameterTracking
{
    private static readonly HashSet<string> unreadableNamed = new(StringComparer.Ordinal);

    /// <summary>The JSON object of a counter text; none when it is missing, empty or cannot be read.</summary>
    private static Dictionary<string, object?>? ReadCounterDocument(string productName, string key, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return Util.DeSerializeJSON(text);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            NameUnreadable(productName, key, e.Message);
            return null;
        }
    }

    /// <summary>A day's session count as a 32-bit integer; 0 when it is none.</summary>
    private static int ReadCount(string productName, object? value)
    {
        try
        {
            return Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            NameUnreadable(productName, kTotalSess_l7_Key, e.Message);
            return 0;
        }
    }

    private static void NameUnreadable(string productName, string key, string problem)
    {
        if (unreadableNamed.Add(productName + "/" + key))
            Engine.Log.Warning($"[AnalyticsParameterTracking] \"{key}\" of {productName} cannot be read and counts as absent until it is written anew: {problem}");
    }
}
