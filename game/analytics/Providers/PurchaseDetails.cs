/*
 * Reads a purchase out of a loose parameter map, with a null map treated as an empty one, for the
 * providers that report revenue.
 */
namespace Orrin.Analytics.Providers;

/// <summary>The purchase that a revenue event carries in its parameters ("transactionId", "price", "prodId").</summary>
public sealed record PurchaseDetails(string? TransactionId, double Price, string? ProductId)
{
    public const string NotAvailable = "NA";

    public static PurchaseDetails From(IDictionary<string, object?>? parameters)
    {
        parameters ??= new Dictionary<string, object?>();
        return new PurchaseDetails(TextOrNone(parameters, "transactionId"), PriceOf(parameters), TextOrNone(parameters, "prodId"));
    }

    /// <summary>
    /// A missing key gives "NA", but a present value that isn't a string gives null.
    /// </summary>
    private static string? TextOrNone(IDictionary<string, object?> parameters, string key) =>
        !parameters.TryGetValue(key, out var value) ? NotAvailable : value as string;

    /// <summary>
    /// A missing or null price gives 0; text such as "4.99" is parsed, and unreadable text throws.
    /// </summary>
    private static double PriceOf(IDictionary<string, object?> parameters) =>
        parameters.TryGetValue("price", out var value) ? Convert.ToDouble(value, CultureInfo.InvariantCulture) : 0;
}
