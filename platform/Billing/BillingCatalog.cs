using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Platform;

/// <summary>
/// The products the local store sells, as its console lists them: the resource document
/// "Platform/BillingProducts" ({"products": [{"productId", "title", "description", "price",
/// "priceMicros", "currency"}]}). A product that is not listed cannot be bought.
/// </summary>
public static class BillingCatalog
{
    public const string Resource = "Platform/BillingProducts";

    public static Dictionary<string, BillingProduct> Load()
    {
        var products = new Dictionary<string, BillingProduct>(StringComparer.Ordinal);
        try
        {
            if (JsonNode.Parse(Assets.LoadText(Resource) ?? "{}")?["products"] is JsonArray list)
                foreach (var entry in list)
                    if (entry is JsonObject o && Read(o) is { } product)
                        products[product.ProductId] = product;
        }
        catch (JsonException e)
        {
            Log.Error($"[BillingStore] {Resource} not read: {e.Message}");
        }
        return products;
    }

    private static BillingProduct? Read(JsonObject o)
    {
        var id = Text(o, "productId");
        if (id.Length == 0)
            return null;
        var micros = o["priceMicros"] is JsonValue v && v.TryGetValue<long>(out var m) ? m : 0;
        return new BillingProduct(id, Text(o, "title"), Text(o, "description"), Text(o, "price"), micros, Text(o, "currency"));
    }

    private static string Text(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";
}
