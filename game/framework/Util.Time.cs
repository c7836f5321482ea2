using System.Security.Cryptography;
using System.Text;

namespace Orrin;

public static partial class Util
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Where "now" comes from; tests put a clock of their own here.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static long CurrentUTCTimestamp => ToUnixTimestamp(Clock.GetUtcNow().UtcDateTime);

    /// <summary>Whole seconds since 1970-01-01 of the date-time's clock value, whatever its kind.</summary>
    public static long ToUnixTimestamp(DateTime time) => (time.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime FromUnixTimestamp(long seconds) => UnixEpoch.AddSeconds(seconds);

    /// <summary>The local zone's offset from UTC in hours, to one decimal (5:30 gives 5.5).</summary>
    public static double GetTimeZone() =>
        Math.Round(TimeZoneInfo.Local.GetUtcOffset(DateTime.Now).TotalHours, 1, MidpointRounding.AwayFromZero);

    public static void GetTimeComponents(long totalSeconds, out int days, out int hours, out int minutes, out int seconds)
    {
        days = hours = minutes = 0;
        seconds = (int)(totalSeconds % 60);
        if (totalSeconds >= 60)
            minutes = (int)(totalSeconds / 60);
        if (minutes >= 60)
        {
            hours = minutes / 60;
            minutes %= 60;
        }
        if (hours > 23)
        {
            days = hours / 24;
            hours %= 24;
        }
    }

    public static void GetFormattedTime(TimeSpan span, ref int days, ref int hours, ref int minutes, ref int seconds)
    {
        if (span.Days >= 1)
            days = span.Days;
    }

    /// <summary>SHA-1 of the text's ASCII bytes (other characters become "?") as 40 lower-case hex digits.</summary>
    public static string SHA1Encode(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>The compact JSON of the value with its keys sorted, hashed: equal documents hash alike whatever their key order.</summary>
    public static string? SortAndGenerateHash(object? value) => value == null ? null : SHA1Encode(JsonText.Write(NormalizeJSONValue(value)));

    public static object? NormalizeJSONValue(object? value) => value switch
    {
        null => null,
        IDictionary<string, object?> map => map
            .OrderBy(static pair => pair.Key.ToLowerInvariant(), StringComparer.Ordinal)
            .ToDictionary(static pair => pair.Key, static pair => NormalizeJSONValue(pair.Value)),
        List<object?> list => list.Select(NormalizeJSONValue).ToList(),
        _ => value,
    };

    public static string PinGenerator(int digits) => digits < 2 ? "" : Guid.NewGuid().ToString("N")[..digits];

    public static int GetRequestNumber() => Interlocked.Increment(ref RequestNumber);
}
