namespace Orrin.Analytics.Providers;

/// <summary>
/// One outside analytics service. The router calls <see cref="Init"/> once and
/// <see cref="LogEvent"/> per routed event; concrete providers wrap their own work in
/// <see cref="PreLogEvent"/> and <see cref="PostLogEvent"/>.
/// </summary>
public abstract class IAnalyticsProvider
{
    public abstract string ProviderName { get; }

    public virtual bool IsInitialized { get; set; }

    public override string ToString() => $"[IAnalyticsProvider: ProviderName={ProviderName}, IsInitialized={IsInitialized}]";

    public virtual void Init()
    {
        if (!IsInitialized)
            IsInitialized = true;
    }

    public virtual void InitializeSubscribers() { }

    public virtual void PreLogEvent(string eventName, IDictionary<string, object?>? eventParameters, IDictionary<string, object?>? userParameters) { }

    public virtual void PostLogEvent(string eventName, IDictionary<string, object?>? eventParameters, IDictionary<string, object?>? userParameters) { }

    public abstract void LogEvent(string eventName, bool isRevenue, string eventToken,
        IDictionary<string, object?>? evntParams, IDictionary<string, object?>? userParams);

    public virtual void LogCustom(string methodName, IDictionary<string, object?>? eventParameters, IDictionary<string, object?>? userParameters) { }

    public virtual void LogRevenue(string purchaseToken, string? productId, double price, string? transactionId) { }

    public virtual void SetUserId(string userId) { }

    /// <summary>Each value as its text, written the same on every machine; none becomes the empty text.</summary>
    public static OrderedDictionary<string, string>? ConvertToStringDictionary(IDictionary<string, object?>? map)
    {
        if (map == null)
            return null;
        var result = new OrderedDictionary<string, string>();
        foreach (var (key, value) in map)
            result[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return result;
    }

    public static OrderedDictionary<string, object?>? ConvertToObjectDictionary(IDictionary<string, string>? map)
    {
        if (map == null)
            return null;
        var result = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in map)
            result[key] = value;
        return result;
    }
}
