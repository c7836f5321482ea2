namespace Platform;

/// <summary>One revenue record for the link-attribution service.</summary>
public sealed record LinkRevenue(
    string Currency, double Amount, string? ProductCode, string? ProductName, string ProductCategory, int Quantity, double UnitPrice);
