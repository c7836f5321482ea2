namespace Pawnara;

/// <summary>How a purchase ended. Only Success and Failure are ever reported.</summary>
public enum PurchaseStatus
{
    Success = 0,
    Cancelled = 1,
    Failure = 2,
    NoAccount = 3,
}
