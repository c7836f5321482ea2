using Platform;

namespace Pawnara;

/// <summary>
/// The manager over the platform store's billing. It starts billing with the application's
/// public key, so the store hands out only purchases signed by its key; it consumes every bought
/// consumable before reporting success; and at start it settles what an earlier run left owned
/// and unconsumed: each such purchase is consumed and credited once for its order.
/// </summary>
public sealed class AndroidPurchaseManager : PurchaseManager
{
    public static bool IsRestoringPurchases;

    public List<BillingProduct> m_ProductListAndroid = new();
    /// <summary>
    /// Chosen once at construction, so the first start and any later retry in RequestProductData
    /// use the same key.
    /// </summary>
    public string m_sPublicInAppKeyAndroid = ApplicationKey();
    public Queue<BillingPurchase> m_ProductsToConsume = new();
    public bool isBillingSupported;

    private readonly BillingStore store = PlatformServices.Billing;
    private bool billingAnswered;
    private bool inventoryReceived;
    private bool purchaseInFlight;
    /// <summary>
    /// Order of the current purchase while its consume is awaited; null before the store confirms
    /// the purchase and again after Report.
    /// </summary>
    private string? pendingOrderId;

    /// <summary>False once the store has found its signing key unusable: nothing can be bought this run.</summary>
    public override bool CanMakePayments => !store.IsUnavailable;

    public override int ProductFetchedCount => m_ProductListAndroid.Count;

    // Until billing has answered and the inventory is in, an owned purchase may still be waiting
    // to be settled; buying meanwhile would race its consume.
    public override bool IsPurchaseInProgress =>
        purchaseInFlight || IsRestoringPurchases || !billingAnswered || (isBillingSupported && !inventoryReceived);

    protected override void Init()
    {
        // The handlers are attached before store.Init, so an event raised during that call is not
        // missed.
        store.BillingSupported += BillingSupported;
        store.BillingNotSupported += BillingNotSupported;
        store.PurchaseSucceeded += PurchaseSuccessful;
        store.PurchaseFailed += PurchaseFailed;
        store.InventoryReceived += ProductListReceived;
        store.ConsumeSucceeded += ConsumeSuccessful;
        store.ConsumeFailed += ConsumeFailed;
        store.EnableLogging(false);
        store.SetAutomaticVerification(true);
        store.Init(m_sPublicInAppKeyAndroid);
    }

    /// <summary>
    /// Without billing this only tries to start the store again; the identifiers go unused, and
    /// BillingSupported makes a new request if that succeeds. With products already loaded it does
    /// nothing.
    /// </summary>
    public override void RequestProductData(string[] productIdentifiers)
    {
        if (!isBillingSupported)
            store.Init(m_sPublicInAppKeyAndroid);
        else if (m_ProductListAndroid.Count == 0)
            store.QueryInventory(productIdentifiers);
    }

    public override void PurchaseProduct(string? productIdentifier, Action<PurchaseStatus, string?> callback) =>
        PurchaseProduct(productIdentifier, "", callback);

    public override void PurchaseProduct(string? productIdentifier, string payload, Action<PurchaseStatus, string?> callback)
    {
        if (IsPurchaseInProgress)
        {
            // Refused at once through its own callback, so its answer shows before the open
            // purchase's outcome rather than over it; the open purchase keeps its callback.
            Log.Warning("[AndroidPurchaseManager] A purchase is already in progress; " + productIdentifier + " is not requested.");
            callback(PurchaseStatus.Failure, "");
            return;
        }
        OnRestoreItemCallback = null;
        OnRestoreCompleteCallback = null;
        OnPurchaseCallback = callback;
        purchaseInFlight = true;
        pendingOrderId = null;
        store.Purchase(productIdentifier, payload);
    }

    public override void ConsumeProduct(string? productIdentifier) => store.Consume(productIdentifier);

    public override void RestorePurchases(Action<PurchaseStatus>? restoreCompleteCallback, Action<PurchaseStatus, string?, string?>? restoreItemCallback) { }

    /// <summary>A purchase of an earlier run, consumed now: credited once for its order.</summary>
    public void EquipPurchase(BillingPurchase purchase)
    {
        if (EquipPurchase(purchase.ProductId) is { } item && PurchaseCredit.CreditOrder(purchase.OrderId, item))
            Log.Info("[AndroidPurchaseManager] Credited " + purchase.ProductId + " of an earlier run (" + purchase.OrderId + ").");
    }

    private static string ApplicationKey()
    {
        if (!string.IsNullOrEmpty(GameConfig.InAppKey))
            return GameConfig.InAppKey;
        Log.Info("[AndroidPurchaseManager] This build names no billing public key; using the local store's own key from the data folder.");
        return BillingKeys.PublicKey() ?? "";
    }

    private void BillingSupported()
    {
        billingAnswered = true;
        isBillingSupported = true;
        RequestProductData();
    }

    private void BillingNotSupported(string error)
    {
        billingAnswered = true;
        isBillingSupported = false;
        Log.Warning("[AndroidPurchaseManager] Billing not supported: " + error);
    }

    private void ProductListReceived(List<BillingPurchase> purchases, List<BillingProduct> products)
    {
        m_ProductListAndroid = products;
        inventoryReceived = true;
        PurchaseCredit.CreditConsumedOrders(purchases.Select(static p => p.OrderId));
        CreditOwnedNonConsumables(purchases);
        foreach (var purchase in purchases)
            if (purchase.OrderId != pendingOrderId && IsConsumable(purchase.ProductId) && !m_ProductsToConsume.Contains(purchase))
                m_ProductsToConsume.Enqueue(purchase);
        ConsumeNextOwned();
    }

    private void PurchaseSuccessful(BillingPurchase purchase)
    {
        if (!purchaseInFlight)
            return;
        var item = PW_StoreManager.GetStoreItemByIdentifier(purchase.ProductId);
        if (item == null)
        {
            Report(PurchaseStatus.Failure, "Cannot find item in store.");
            return;
        }
        if (item.IsConsumable)
        {
            // Kept before the consume is asked: the store forgets the purchase at once, and its
            // answer may never reach a game that closes meanwhile.
            OrdersToCredit.Add(purchase.OrderId, purchase.ProductId);
            pendingOrderId = purchase.OrderId;
            ConsumeProduct(purchase.ProductId);
            return;
        }
        EquipPurchase(purchase.ProductId);
        Report(PurchaseStatus.Success, purchase.OriginalJson);
    }

    // A product that is never consumed stays owned; one whose success never reached the game
    // (it closed first) is credited here, once for its order like every other.
    private void CreditOwnedNonConsumables(List<BillingPurchase> purchases)
    {
        foreach (var purchase in purchases)
            if (!IsConsumable(purchase.ProductId) && !PurchaseCredit.IsCredited(purchase.OrderId))
                EquipPurchase(purchase);
    }

    private void PurchaseFailed(string error, int code)
    {
        if (purchaseInFlight)
            Report(PurchaseStatus.Failure, "");
    }

    private void ConsumeSuccessful(BillingPurchase purchase)
    {
        // The player's current purchase: the callback gets the purchase's JSON, and no credit is
        // given here. A purchase left from before falls through to EquipPurchase instead, which
        // credits it by order.
        if (purchaseInFlight && purchase.OrderId == pendingOrderId)
        {
            Report(PurchaseStatus.Success, purchase.OriginalJson);
            return;
        }
        if (IsRestoringPurchases)
            EquipPurchase(purchase);
        ConsumeNextOwned();
    }

    private void ConsumeFailed(string error)
    {
        // The event carries only an error text, so a set pendingOrderId is what marks the failure
        // as the current purchase's.
        if (purchaseInFlight && pendingOrderId != null)
        {
            Report(PurchaseStatus.Failure, "");
            return;
        }
        if (IsRestoringPurchases)
            Log.Warning("[AndroidPurchaseManager] An owned purchase was not consumed; it is tried again at the next start: " + error);
        // The failed purchase has already left the queue, so the remaining ones are still settled.
        ConsumeNextOwned();
    }

    /// <summary>
    /// Consumes a single purchase per call; the success or failure event calls it again. With two
    /// owned, the first result starts the second consume, and the second result finds the queue
    /// empty and clears the flag, which lets buying begin.
    /// </summary>
    private void ConsumeNextOwned()
    {
        if (m_ProductsToConsume.Count == 0)
        {
            IsRestoringPurchases = false;
            return;
        }
        IsRestoringPurchases = true;
        ConsumeProduct(m_ProductsToConsume.Dequeue().ProductId);
    }

    private void Report(PurchaseStatus status, string text)
    {
        // State is cleared before the callback runs, so the callback may start another purchase at
        // once. In the reverse order that request would be refused as still in progress.
        purchaseInFlight = false;
        pendingOrderId = null;
        OnPurchaseCallback?.Invoke(status, text);
    }
}
