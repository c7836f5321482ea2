namespace Pawnara;

/// <summary>
/// The game's side of the platform store's billing: which products exist, buying and consuming
/// them, and the callbacks that report the outcome. One manager lives for the process.
/// </summary>
public abstract class PurchaseManager
{
    private static PurchaseManager? instance;
    private List<string>? productIdentifiers;

    protected PurchaseManager() => Init();

    /// <summary>The manager over the platform store's billing, made and started on first read.</summary>
    public static PurchaseManager Instance => instance ??= new AndroidPurchaseManager();

    /// <summary>
    /// Starts billing now rather than at the first purchase, so that a purchase left unconsumed by
    /// an earlier run is found in the store's inventory and credited as the game starts.
    /// </summary>
    public static void StartBilling() => _ = Instance;

    public Action<PurchaseStatus, string?>? OnPurchaseCallback;
    public Action<PurchaseStatus, string?, string?>? OnRestoreItemCallback;
    public Action<PurchaseStatus>? OnRestoreCompleteCallback;

    /// <summary>The billing product id of every store record, in catalogue order, made at first read.</summary>
    public virtual List<string> ProductIdentifiers =>
        productIdentifiers ??= PW_StoreManager.AllItems.Select(static i => i.PackageID).OfType<string>().ToList();

    public abstract bool CanMakePayments { get; }

    public abstract int ProductFetchedCount { get; }

    /// <summary>A purchase is being made or an earlier one is being settled: a new one must wait.</summary>
    public abstract bool IsPurchaseInProgress { get; }

    public virtual bool IsConsumable(string? productIdentifier) =>
        !string.IsNullOrEmpty(productIdentifier) && (PW_StoreManager.GetStoreItemByIdentifier(productIdentifier)?.IsConsumable ?? false);

    protected abstract void Init();

    public virtual void RequestProductData() => RequestProductData(ProductIdentifiers.ToArray());

    public abstract void RequestProductData(string[] productIdentifiers);

    public abstract void PurchaseProduct(string? productIdentifier, Action<PurchaseStatus, string?> callback);

    /// <summary>As the two-argument form, handing the payload text to the store with the order.</summary>
    public abstract void PurchaseProduct(string? productIdentifier, string payload, Action<PurchaseStatus, string?> callback);

    public abstract void ConsumeProduct(string? productIdentifier);

    public abstract void RestorePurchases(Action<PurchaseStatus>? restoreCompleteCallback, Action<PurchaseStatus, string?, string?>? restoreItemCallback);

    /// <summary>The store record of a bought product; a purchase of coins or gems grants nothing more here.</summary>
    public virtual StoreItem? EquipPurchase(string? productIdentifier) => PW_StoreManager.GetStoreItemByIdentifier(productIdentifier);

    /// <summary>Forgets the manager, as a new run would start.</summary>
    internal static void ForgetInstance()
    {
        instance = null;
        AndroidPurchaseManager.IsRestoringPurchases = false;
    }
}
