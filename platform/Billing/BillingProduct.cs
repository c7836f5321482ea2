namespace Platform;

/// <summary>A product as the store lists it: its id, its shop texts and its price.</summary>
public sealed record BillingProduct(string ProductId, string Title, string Description, string Price, long PriceAmountMicros, string PriceCurrencyCode);
