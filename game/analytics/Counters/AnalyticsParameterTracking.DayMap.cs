namespace Quorvex.Analytics;

// The day map: {"sess_map": [{day: sessions}, ...]}, one entry per day played, oldest first.
public static partial class AnalyticsParameterTracking
{
    private const string SessMapKey = "sess_map";
    private const int DaysKept = 120;

    public static string? getDateSessMappingStr(string productName) => Store(productName).GetString(kTotalSess_l7_Key);

    /// <summary>The stored days, cut to the newest 120; none when nothing is stored.</summary>
    public static List<object?>? getLastSessionMappingArr(string productName)
    {
        var days = ReadCounterDocument(productName, kTotalSess_l7_Key, getDateSessMappingStr(productName))?.GetValueOrDefault(SessMapKey) as List<object?>;
        return days == null ? null : PurgeOldSessionMapping(days);
    }

    public static List<object?> PurgeOldSessionMapping(List<object?> days)
    {
        if (days.Count > DaysKept)
            days.RemoveRange(0, days.Count - DaysKept);
        return days;
    }

    /// <summary>A session starts: counts it, and counts a new day when the last day of the map is another one.</summary>
    public static void IncrementSessionCount(string productName)
    {
        setTotalSessions(productName, getTotalSessions(productName) + 1);
        setTotalRoundsInSess(productName, 0);
        var days = getLastSessionMappingArr(productName);
        var sessionDay = DayKey.ShortDate(getLastSessDate(productName));
        if (days is { Count: > 0 } && days[^1] is Dictionary<string, object?> last && last.TryGetValue(sessionDay, out var count))
        {
            last[sessionDay] = (int)Math.Min(int.MaxValue, ReadCount(productName, count) + 1L);
            StoreDays(productName, days);
            return;
        }
        days ??= new List<object?>();
        days.Add(new Dictionary<string, object?> { [DayKey.ShortDate(Util.FromUnixTimestamp(Now))] = 1 });
        setDaysPlayed(productName, getDaysPlayed(productName) + 1);
        StoreDays(productName, days);
    }

    private static void StoreDays(string productName, List<object?> days) =>
        Store(productName).SetString(kTotalSess_l7_Key, JsonText.Write(new Dictionary<string, object?> { [SessMapKey] = days }));

    /// <summary>Sessions of the last seven days played (not calendar days); 1 with no map.</summary>
    public static int getTotal_lk_7d_sess(string productName)
    {
        var days = getLastSessionMappingArr(productName);
        if (days == null || days.Count == 0)
            return 1;
        var sum = days.Skip(Math.Max(0, days.Count - 7)).Sum(day => (long)ReadCount(productName, FirstEntry(day).Value));
        return (int)Math.Min(int.MaxValue, sum);
    }

    public static string? getPrevDatePlayedString(string productName)
    {
        var days = getLastSessionMappingArr(productName);
        if (days == null || days.Count == 0)
            return DayKey.ShortDate(getLastSessDate(productName));
        return FirstEntry(days[days.Count == 1 ? 0 : days.Count - 2]).Key;
    }

    /// <summary>The previous day played, or none when its text is no date.</summary>
    public static DateTime? getPrevPlayedDate(string productName) =>
        DayKey.TryParseShortDate(getPrevDatePlayedString(productName), out var date) ? date : null;

    private static KeyValuePair<string, object?> FirstEntry(object? day) =>
        day is Dictionary<string, object?> { Count: > 0 } entry ? entry.First() : new KeyValuePair<string, object?>("", 0);
}
