namespace Quorvex.Analytics;

/// <summary>
/// Dates of the day map and the date texts of the analytics parameters, always written and read
/// in the invariant culture, so that changing the machine's language cannot break them.
/// </summary>
public static class DayKey
{
    public static string ShortDate(DateTime date) => date.ToString("d", CultureInfo.InvariantCulture);

    public static bool TryParseShortDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, "d", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    public static string DateTimeText(DateTime date) => date.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
}
