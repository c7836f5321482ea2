namespace Platform;

/// <summary>The product-analytics service's client as the analytics layer drives it.</summary>
public interface IProductAnalyticsClient
{
    bool IsInitialized { get; }
    void Initialize(string apiKey);
    void SetUserProperties(IDictionary<string, object?>? properties);
    void LogEvent(string eventName, IDictionary<string, object?>? parameters);
    void StartSession();
    void EndSession();
    void SetUserId(string? userId);
}
