/*
 * Reports Success inside the PurchaseProduct call itself, so the caller's callback has finished
 * before the call returns, and passes null where the store's purchase record would go, leaving the
 * caller only the product id it asked for.
 */
namespace Pawnara;

/// <summary>A manager that needs no billing: every purchase succeeds at once. Nothing makes one.</summary>
public sealed class DummyPurchaseManager : PurchaseManager
{
    public override bool CanMakePayments => true;
    public override int ProductFetchedCount => 0;
    public override bool IsPurchaseInProgress => false;

    /// <summary>
    /// The base constructor calls this, before any constructor body here could run.
    /// </summary>
    protected override void Init() { }

    public override void RequestProductData(string[] productIdentifiers) { }

    public override void PurchaseProduct(string? productIdentifier, Action<PurchaseStatus, string?> callback) => callback(PurchaseStatus.Success, null);

    public override void PurchaseProduct(string? productIdentifier, string payload, Action<PurchaseStatus, string?> callback) => callback(PurchaseStatus.Success, null);

    public override void ConsumeProduct(string? productIdentifier) { }

    public override void RestorePurchases(Action<PurchaseStatus>? restoreCompleteCallback, Action<PurchaseStatus, string?, string?>? restoreItemCallback) { }
}
