namespace Pawnara;

/// <summary>
/// The orders that the store has sold and the game has not yet credited, kept in the game store
/// from the moment the game asks the store to consume one until its coins or gems are in the
/// wallet. The store forgets a purchase as soon as its consume is asked, so without this list
/// a game closed before the consume's answer would never pay the order.
/// </summary>
public static class OrdersToCredit
{
    public const string Key = "iap_to_credit";

    private static LocalStorage Store => LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME);

    /// <summary>Order id to the product id it bought; empty when the stored text cannot be read.</summary>
    public static Dictionary<string, string> All
    {
        get
        {
            var text = Store.GetString(Key);
            if (string.IsNullOrEmpty(text))
                return new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                return Read(JsonText.Parse(text));
            }
            catch (System.Text.Json.JsonException e)
            {
                Log.Warning($"[OrdersToCredit] \"{Key}\" cannot be read and is taken as empty: {e.Message}");
                return new Dictionary<string, string>(StringComparer.Ordinal);
            }
        }
    }

    public static void Add(string orderId, string productId)
    {
        var orders = All;
        orders[orderId] = productId;
        Write(orders);
    }

    public static void Remove(string orderId)
    {
        var orders = All;
        if (orders.Remove(orderId))
            Write(orders);
    }

    private static Dictionary<string, string> Read(object? parsed)
    {
        var orders = new Dictionary<string, string>(StringComparer.Ordinal);
        if (parsed is Dictionary<string, object?> map)
            foreach (var (order, product) in map)
                if (product is string id)
                    orders[order] = id;
        return orders;
    }

    private static void Write(Dictionary<string, string> orders)
    {
        if (orders.Count == 0)
            Store.DeleteKey(Key);
        else
            Store.SetString(Key, JsonText.Write(orders.ToDictionary(static o => o.Key, static o => (object?)o.Value)));
    }
}
