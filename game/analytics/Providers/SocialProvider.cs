/*
 * Passes events to the social client once it is ready and keeps only their names before that. Init
 * hands OnInitComplete to the client; when called, it replays the kept names through LogEvent and
 * empties the list. Readiness is judged by Client.IsInitialized, not by the provider's own flag,
 * which Init sets before the client has answered.
 */
using Platform;

namespace Orrin.Analytics.Providers;

/// <summary>
/// Sends app events and purchases to the social network. Until its client is ready, event names
/// are kept (each once) and replayed, without parameters, when it reports ready.
/// </summary>
public sealed class SocialProvider : IAnalyticsProvider
{
    public const string Currency = "USD";
    public const string PackageNameKey = "iap_pkgnm";

    /// <summary>
    /// Null until the first event is kept; "spin", "win", "spin" leaves two names, in first-seen
    /// order.
    /// </summary>
    public List<string>? cachedEvents;

    public override string ProviderName => ProviderTypes.Social;

    private static ISocialClient Client => PlatformServices.Social;

    public override void Init()
    {
        if (Client.IsInitialized)
            return;
        IsInitialized = true;
        Client.Init(ServiceKeys.SocialAppId, OnInitComplete);
    }

    public override void LogEvent(string eventName, bool isRevenue, string eventToken,
        IDictionary<string, object?>? evntParams, IDictionary<string, object?>? userParams)
    {
        PreLogEvent(eventName, evntParams, userParams);
        if (Client.IsInitialized)
            Send(eventName, isRevenue, eventToken, evntParams);
        else
            CacheEvent(eventName);
        PostLogEvent(eventName, evntParams, userParams);
    }

    private void Send(string eventName, bool isRevenue, string eventToken, IDictionary<string, object?>? evntParams)
    {
        // A revenue event goes out in two forms: by name here, then as a purchase below.
        Client.LogAppEvent(eventName);
        if (!isRevenue)
            return;
        var purchase = PurchaseDetails.From(evntParams);
        LogRevenue(eventToken, purchase.ProductId, purchase.Price, purchase.TransactionId);
    }

    public void CacheEvent(string evt)
    {
        cachedEvents ??= new List<string>();
        if (!cachedEvents.Contains(evt))
            cachedEvents.Add(evt);
    }

    public override void LogRevenue(string purchaseToken, string? productId, double price, string? transactionId)
    {
        if (Client.IsInitialized)
            Client.LogPurchase((decimal)price, Currency, new OrderedDictionary<string, object?> { [PackageNameKey] = productId });
    }

    public void OnInitComplete()
    {
        // If the client still isn't ready, the names stay for a later call.
        if (!Client.IsInitialized || cachedEvents == null || cachedEvents.Count == 0)
            return;
        // Walks a copy, so LogEvent may touch the list meanwhile; isRevenue false means that no
        // purchase is sent on replay.
        foreach (var name in cachedEvents.ToArray())
            LogEvent(name, false, "", null, null);
        ClearCachedEvents();
    }

    public void ClearCachedEvents() => cachedEvents?.Clear();
}
