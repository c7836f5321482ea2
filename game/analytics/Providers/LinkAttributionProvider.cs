/*
 * Routes an event to one of two calls of the link-attribution client: revenue events become a
 * purchase record, others go out under their name. LogEvent runs Send between the two hooks of the
 * base class, and Send reads purchase values through PurchaseDetails. While the manager has no
 * client, the ?. calls do nothing and the event is dropped, not queued.
 */
using Platform;
using Quorvex.Core;

namespace Orrin.Analytics.Providers;

/// <summary>Sends events and revenue to the link-attribution service through the client of its manager.</summary>
public sealed class LinkAttributionProvider : IAnalyticsProvider
{
    public const string Currency = "USD";

    public override string ProviderName => ProviderTypes.LinkAttribution;

    public override void Init() => LinkAttributionManager.Init();

    public override void LogEvent(string eventName, bool isRevenue, string eventToken,
        IDictionary<string, object?>? evntParams, IDictionary<string, object?>? userParams)
    {
        PreLogEvent(eventName, evntParams, userParams);
        Send(eventName, isRevenue, eventToken, evntParams);
        PostLogEvent(eventName, evntParams, userParams);
    }

    private void Send(string eventName, bool isRevenue, string eventToken, IDictionary<string, object?>? evntParams)
    {
        if (isRevenue)
        {
            // For revenue only the purchase goes out: eventName isn't sent, and absent parameters
            // give a price of 0 and "NA" as the product.
            var purchase = PurchaseDetails.From(evntParams);
            LogRevenue(eventToken, purchase.ProductId, purchase.Price, purchase.TransactionId);
        }
        else if (evntParams is { Count: > 0 })
            LinkAttributionManager.Client?.SendEvent(eventName, new OrderedDictionary<string, object?>(evntParams));
        else
            LinkAttributionManager.Client?.SendEvent(eventName);
    }

    public override void LogRevenue(string purchaseToken, string? productId, double price, string? transactionId) =>
        LinkAttributionManager.Client?.SendRevenue(new LinkRevenue(Currency, price, productId, productId, "", 1, price));

    public override void SetUserId(string userId) => LinkAttributionManager.Client?.SetCustomUserId(userId);
}
