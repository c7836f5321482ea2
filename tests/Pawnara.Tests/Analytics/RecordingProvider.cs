using Orrin.Analytics.Providers;

namespace PawnaraTests.Analytics;

/// <summary>A provider that keeps what the router hands it, or fails when told to.</summary>
public sealed class RecordingProvider(string name, bool fails = false) : IAnalyticsProvider
{
    public sealed record Call(string Name, bool IsRevenue, string Token, IDictionary<string, object?>? Params, IDictionary<string, object?>? User);

    public List<Call> Calls { get; } = [];

    public override string ProviderName => name;

    public override void LogEvent(string eventName, bool isRevenue, string eventToken,
        IDictionary<string, object?>? evntParams, IDictionary<string, object?>? userParams)
    {
        if (fails)
            throw new InvalidOperationException("service down");
        Calls.Add(new Call(eventName, isRevenue, eventToken, evntParams, userParams));
    }

    /// <summary>Puts recorders in place of the registry's providers of the given types.</summary>
    public static Dictionary<string, RecordingProvider> Replace(params string[] types)
    {
        var recorders = types.ToDictionary(t => t, t => new RecordingProvider(t));
        foreach (var (type, recorder) in recorders)
            AnalyticsEventManager.Providers[type] = recorder;
        return recorders;
    }
}
