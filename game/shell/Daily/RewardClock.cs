namespace Pawnara;

/// <summary>
/// Due times of the daily reward and the free bonus: Unix seconds (UTC) stored as decimal text;
/// text longer than ten characters is milliseconds. Text that is not such a number is refused
/// here, so a damaged value never stops the screen that reads it.
/// </summary>
public static class RewardClock
{
    // Far beyond any real time stamp, yet small enough that the sum with now stays a long.
    private const decimal Limit = 1e15m;

    /// <summary>Seconds from now until the stored time (0 or less once due); false when the text is no time.</summary>
    public static bool TryGetRemaining(string? stored, out long remaining)
    {
        remaining = 0;
        if (string.IsNullOrWhiteSpace(stored) || !decimal.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return false;
        if (stored.Length > 10)
            value /= 1000;
        if (value is >= Limit or <= -Limit)
            return false;
        remaining = (long)decimal.Truncate(value) - Util.CurrentUTCTimestamp;
        return true;
    }

    /// <summary>Now plus the delay, as the decimal text the profile stores.</summary>
    public static string FromNow(int delaySeconds) => (Util.CurrentUTCTimestamp + delaySeconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>"hh:mm:ss", every field at least two digits; a time past due shows 00:00:00.</summary>
    public static string Format(long seconds)
    {
        var s = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", (s / 3600).ToString("D2", CultureInfo.InvariantCulture),
            (s / 60 % 60).ToString("D2", CultureInfo.InvariantCulture), (s % 60).ToString("D2", CultureInfo.InvariantCulture));
    }
}
