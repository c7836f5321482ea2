namespace Platform;

/// <summary>The codes a failed purchase or consume carries.</summary>
public static class BillingResponse
{
    public const int UserCanceled = 1;
    public const int ServiceUnavailable = 2;
    public const int BillingUnavailable = 3;
    public const int ItemUnavailable = 4;
    public const int DeveloperError = 5;
    public const int Error = 6;
    public const int ItemAlreadyOwned = 7;
    public const int ItemNotOwned = 8;

    /// <summary>The purchase's signature does not match the application's public key.</summary>
    public const int VerificationFailed = -1003;
}
