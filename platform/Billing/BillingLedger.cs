using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Platform;

/// <summary>
/// The store's record of what the player owns: every purchase not yet consumed, with its
/// signature, in a file of the player's data folder. It is written before the store reports a
/// purchase, so a purchase outlives a game that closes before it is consumed.
/// </summary>
public sealed class BillingLedger
{
    public const string FileName = "purchases.json";

    private readonly List<BillingPurchase> owned = new();

    private static string FilePath => Path.Combine(BillingKeys.FolderPath, FileName);

    public IReadOnlyList<BillingPurchase> Owned => owned;

    public static BillingLedger Load()
    {
        var ledger = new BillingLedger();
        if (!File.Exists(FilePath))
            return ledger;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is JsonArray entries)
                foreach (var entry in entries)
                    ledger.AddEntry(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[BillingLedger] {FileName} not read: {e.Message}");
        }
        return ledger;
    }

    public BillingPurchase? OwnedOf(string productId) => owned.Find(p => p.ProductId == productId);

    public void Add(BillingPurchase purchase)
    {
        owned.Add(purchase);
        Save();
    }

    public void Remove(BillingPurchase purchase)
    {
        owned.Remove(purchase);
        Save();
    }

    private void AddEntry(JsonNode? entry)
    {
        if (entry is JsonObject o && BillingPurchase.TryParse(Text(o, "json"), Text(o, "signature"), out var purchase))
            owned.Add(purchase!);
    }

    private static string? Text(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    // Written to a side file and moved over the old one, so a crash mid-write keeps the last good ledger.
    private void Save()
    {
        var entries = new JsonArray();
        foreach (var p in owned)
            entries.Add(new JsonObject { ["json"] = p.OriginalJson, ["signature"] = p.Signature });
        Directory.CreateDirectory(BillingKeys.FolderPath);
        var temp = FilePath + ".tmp";
        File.WriteAllText(temp, entries.ToJsonString());
        File.Move(temp, FilePath, true);
    }
}
