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

    /// <summary>
    /// Credits the product's coins or gems for the order; false when the order was credited before
    /// or the product gives nothing. The wallet, the order's credited mark and its removal from the
    /// orders to credit are written as one, so no kill can pay an order twice or lose it.
    /// </summary>
    public static bool CreditOrder(string? orderId, StoreItem item)
    {
        var hasOrder = !string.IsNullOrEmpty(orderId);
        if (hasOrder && IsCredited(orderId!))
        {
            OrdersToCredit.Remove(orderId!);
            return false;
        }
        var credited = false;
        Wallet.Together(() =>
        {
            credited = Wallet.Credit(item.ItemType, item.Quantity);
            if (!hasOrder)
                return;
            ItemFlags.Set(orderId + CreditedSuffix, true);
            OrdersToCredit.Remove(orderId!);
        });
        if (credited)
            ReportEconomy(item);
        return credited;
    }

    /// <summary>
    /// Credits every order that the store no longer owns but the game never credited: its consume
    /// went through and its answer was lost with the run that asked.
    /// </summary>
    public static void CreditConsumedOrders(IEnumerable<string> ownedOrderIds)
    {
        var owned = new HashSet<string>(ownedOrderIds, StringComparer.Ordinal);
        foreach (var (orderId, productId) in OrdersToCredit.All)
        {
            if (owned.Contains(orderId))
                continue;
            if (PW_StoreManager.GetStoreItemByIdentifier(productId) is { } item)
                CreditOrder(orderId, item);
            else
                Log.Warning($"[PurchaseCredit] Order {orderId} bought {productId}, which the store catalogue no longer lists; it is kept to be credited later.");
        }
    }

    private static void ReportEconomy(StoreItem item) =>
        GameAnalyticsEventTracker.LogEconomy(EventParameterMapping.APP_NAME, "Popup", GameConfig.ScreenName_store, "source", "iap_monetization",
            item.PackageID, "", item.PackageID, item.ItemType, "normal", item.Quantity, 0, 0);
}
