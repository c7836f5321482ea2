using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>
/// A purchase as the store hands it out: the store's JSON text of the order and the store's
/// signature over exactly that text. The fields are read back from the text, so what the game
/// credits is always what the store signed.
/// </summary>
public sealed class BillingPurchase
{
    private BillingPurchase(string originalJson, string signature, JsonObject fields)
    {
        OriginalJson = originalJson;
        Signature = signature;
        OrderId = Text(fields, "orderId");
        PackageName = Text(fields, "packageName");
        ProductId = Text(fields, "productId");
        PurchaseToken = Text(fields, "purchaseToken");
        DeveloperPayload = Text(fields, "developerPayload");
        PurchaseTime = fields["purchaseTime"] is JsonValue v && v.TryGetValue<long>(out var ms) ? ms : 0;
    }

    public string OriginalJson { get; }

    /// <summary>Base64 of the store's RSA signature (PKCS#1 v1.5, SHA-256) over <see cref="OriginalJson"/>.</summary>
    public string Signature { get; }

    public string OrderId { get; }
    public string PackageName { get; }
    public string ProductId { get; }
    public string PurchaseToken { get; }
    public string DeveloperPayload { get; }

    /// <summary>Unix milliseconds (UTC) of the order.</summary>
    public long PurchaseTime { get; }

    /// <summary>The order's JSON text as the store writes it, before signing.</summary>
    public static string OrderJson(string orderId, string packageName, string productId, long purchaseTimeMs, string token, string payload) =>
        new JsonObject
        {
            ["orderId"] = orderId,
            ["packageName"] = packageName,
            ["productId"] = productId,
            ["purchaseTime"] = purchaseTimeMs,
            ["purchaseState"] = 0,
            ["purchaseToken"] = token,
            ["developerPayload"] = payload,
        }.ToJsonString();

    /// <summary>Reads a purchase from its JSON text; false for text that is not a JSON object with an order and a product.</summary>
    public static bool TryParse(string? json, string? signature, out BillingPurchase? purchase)
    {
        purchase = null;
        if (string.IsNullOrEmpty(json))
            return false;
        try
        {
            if (JsonNode.Parse(json) is not JsonObject fields)
                return false;
            var parsed = new BillingPurchase(json, signature ?? "", fields);
            if (parsed.OrderId.Length == 0 || parsed.ProductId.Length == 0)
                return false;
            purchase = parsed;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Text(JsonObject fields, string key) =>
        fields[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";
}
