namespace Platform;

/// <summary>The social network's app-events client as the game drives it.</summary>
public interface ISocialClient
{
    bool IsInitialized { get; }

    /// <summary>
    /// Starts the client with the social network's app id (empty: nothing would be delivered);
    /// <paramref name="onInitComplete"/> runs once it is ready.
    /// </summary>
    void Init(string appId, Action? onInitComplete);

    void ActivateApp();
    void LogAppEvent(string eventName);
    void LogPurchase(decimal amount, string currency, IDictionary<string, object?> parameters);
}
