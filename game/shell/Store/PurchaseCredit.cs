using Quorvex.Analytics;

namespace Pawnara;

/// <summary>
/// The wallet credit of a store purchase, once per order: the order id is marked in the game store
/// when it is credited, so an order that reaches the game twice (the purchase road and, after a
/// restart, the store's inventory) pays out once. Each credit reports its economy event.
/// </summary>
public static class PurchaseCredit
{
    public const string CreditedSuffix = "_Credited";

    public static bool IsCredited(string orderId) => ItemFlags.Get(orderId + CreditedSuffix);

    /// <summary>Credits the product's coins or gems for the order; false when the order was credited before or the product gives nothing.</summary>
    public static bool CreditOrder(string? orderId, StoreItem item)
    {
        var hasOrder = !string.IsNullOrEmpty(orderId);
        if (hasOrder && IsCredited(orderId!))
            return false;
        var credited = Wallet.Credit(item.ItemType, item.Quantity);
        if (hasOrder)
            ItemFlags.Set(orderId + CreditedSuffix, true);
        if (credited)
            ReportEconomy(item);
        return credited;
    }

    private static void ReportEconomy(StoreItem item) =>
        GameAnalyticsEventTracker.LogEconomy(EventParameterMapping.APP_NAME, "Popup", GameConfig.ScreenName_store, "source", "iap_monetization",
            item.PackageID, "", item.PackageID, item.ItemType, "normal", item.Quantity, 0, 0);
}
