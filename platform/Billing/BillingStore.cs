using System.Security.Cryptography;
using Engine;

namespace Platform;

/// <summary>
/// The platform store's billing on this machine. It sells the products of its catalogue, asks
/// the player to confirm each purchase on its own sheet, signs every purchase with its key, keeps
/// what the player owns until it is consumed, and answers every request through its events, a
/// little later, on the main thread. A consumable cannot be bought again before it is consumed.
/// </summary>
public sealed class BillingStore
{
    public const string PackageName = "app.pawnara";

    private readonly BillingLedger ledger = BillingLedger.Load();
    private readonly Dictionary<string, BillingProduct> products = BillingCatalog.Load();
    private string? appPublicKey;
    private bool verifySignatures;
    private bool logging = true;
    private string? failNextConsume;
    private (int Code, string Message)? failNextPurchase;

    public event Action? BillingSupported;
    public event Action<string>? BillingNotSupported;
    public event Action<BillingPurchase>? PurchaseSucceeded;
    public event Action<string, int>? PurchaseFailed;
    public event Action<List<BillingPurchase>, List<BillingProduct>>? InventoryReceived;
    public event Action<BillingPurchase>? ConsumeSucceeded;
    public event Action<string>? ConsumeFailed;

    /// <summary>Where order times come from.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public bool IsInitialised => appPublicKey != null;

    /// <summary>Set when the store's own signing key cannot be used: nothing can be sold until a later start finds it usable.</summary>
    public bool IsUnavailable { get; private set; }

    public const string SigningKeyUnusable = "The store's signing key cannot be used.";

    /// <summary>Purchases owned and not consumed, as the store keeps them.</summary>
    public IReadOnlyList<BillingPurchase> Owned => ledger.Owned;

    public void EnableLogging(bool on) => logging = on;

    /// <summary>With verification on, a purchase whose signature the application's key does not confirm is never handed out.</summary>
    public void SetAutomaticVerification(bool on) => verifySignatures = on;

    /// <summary>Starts billing for an application with its licensing public key (Base64 of an RSA key).</summary>
    public void Init(string? publicKey)
    {
        IsUnavailable = !SigningKeyUsable();
        if (IsUnavailable)
        {
            appPublicKey = null;
            Answer(() => BillingNotSupported?.Invoke(SigningKeyUnusable));
            return;
        }
        if (!PurchaseSignature.IsPublicKey(publicKey))
        {
            appPublicKey = null;
            Answer(() => BillingNotSupported?.Invoke("The application's public key is not an RSA public key."));
            return;
        }
        appPublicKey = publicKey;
        Answer(() => BillingSupported?.Invoke());
    }

    /// <summary>Answers with the purchases the player owns and the listed products among these ids.</summary>
    public void QueryInventory(string[] productIds)
    {
        if (!IsInitialised)
        {
            Note("inventory asked before billing started");
            return;
        }
        var owned = ledger.Owned.Where(Trusted).ToList();
        var listed = productIds.Where(products.ContainsKey).Select(id => products[id]).ToList();
        Answer(() => InventoryReceived?.Invoke(owned, listed));
    }

    public void Purchase(string? productId, string developerPayload = "")
    {
        if (Refusal(productId) is { } refusal)
        {
            Fail(refusal.Message, refusal.Code);
            return;
        }
        var product = products[productId!];
        BillingSheet.Show(product, () => Confirmed(product, developerPayload), () => Fail("The player cancelled the purchase.", BillingResponse.UserCanceled));
    }

    /// <summary>Uses up the owned purchase of a product, so that it can be bought again.</summary>
    public void Consume(string? productId)
    {
        var purchase = productId == null ? null : ledger.OwnedOf(productId);
        if (purchase == null || !IsInitialised)
        {
            Answer(() => ConsumeFailed?.Invoke("Item not owned: " + productId));
            return;
        }
        if (failNextConsume is { } message)
        {
            failNextConsume = null;
            Answer(() => ConsumeFailed?.Invoke(message));
            return;
        }
        ledger.Remove(purchase);
        Note("consumed " + purchase.OrderId);
        Answer(() => ConsumeSucceeded?.Invoke(purchase));
    }

    /// <summary>Makes the next confirmed purchase fail with the code, as the store's servers might.</summary>
    internal void FailNextPurchase(int code, string message) => failNextPurchase = (code, message);

    /// <summary>Makes the next consume fail, as the store's servers might.</summary>
    internal void FailNextConsume(string message) => failNextConsume = message;

    private (int Code, string Message)? Refusal(string? productId)
    {
        if (!IsInitialised)
            return (BillingResponse.BillingUnavailable, "Billing has not started.");
        if (BillingSheet.IsShowing)
            return (BillingResponse.DeveloperError, "Another purchase is waiting for the player.");
        if (productId == null || !products.ContainsKey(productId))
            return (BillingResponse.ItemUnavailable, "No such product: " + productId);
        if (ledger.OwnedOf(productId) != null)
            return (BillingResponse.ItemAlreadyOwned, "The product is owned and not yet consumed.");
        return null;
    }

    private void Confirmed(BillingProduct product, string payload)
    {
        if (failNextPurchase is { } failure)
        {
            failNextPurchase = null;
            Fail(failure.Message, failure.Code);
            return;
        }
        if (!App.IsNetworkReachable)
        {
            Fail("The store cannot be reached.", BillingResponse.ServiceUnavailable);
            return;
        }
        if (NewOrder(product.ProductId, payload) is not { } purchase)
        {
            IsUnavailable = true;
            Fail(SigningKeyUnusable, BillingResponse.BillingUnavailable);
            return;
        }
        ledger.Add(purchase);
        Note("bought " + purchase.OrderId + " " + purchase.ProductId);
        if (!Trusted(purchase))
        {
            Fail("Signature verification failed.", BillingResponse.VerificationFailed);
            return;
        }
        Answer(() => PurchaseSucceeded?.Invoke(purchase));
    }

    private bool Trusted(BillingPurchase purchase) =>
        !verifySignatures || PurchaseSignature.Verify(appPublicKey, purchase.OriginalJson, purchase.Signature);

    private static bool SigningKeyUsable()
    {
        using var key = BillingKeys.LoadOrCreate();
        return key != null;
    }

    private static BillingPurchase? NewOrder(string productId, string payload)
    {
        var orderId = "PWD." + string.Join("-", Enumerable.Range(0, 4).Select(static _ => RandomNumberGenerator.GetInt32(0, 10000).ToString("D4")));
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)).Replace('+', '-').Replace('/', '_');
        var json = BillingPurchase.OrderJson(orderId, PackageName, productId, Clock.GetUtcNow().ToUnixTimeMilliseconds(), token, payload);
        using var key = BillingKeys.LoadOrCreate();
        if (key == null)
            return null;
        BillingPurchase.TryParse(json, PurchaseSignature.Sign(key, json), out var purchase);
        return purchase!;
    }

    private void Fail(string message, int code)
    {
        Note($"purchase failed ({code}): {message}");
        Answer(() => PurchaseFailed?.Invoke(message, code));
    }

    private static void Answer(Action answer) => BillingEventQueue.Current.Post(answer);

    private void Note(string line)
    {
        if (logging)
            Log.Info("[BillingStore] " + line);
    }
}
