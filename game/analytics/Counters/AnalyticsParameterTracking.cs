/*
 * Reads and writes persistent counters by product name, and derives play times, player age and
 * segments from them at the moment of asking. Store picks the product's storage and Now supplies
 * the current time, so results based on time change without any write. Session starts depend on
 * order: setLastSessTimeStamp moves the old stamp aside, then IncrementSessionCount uses the new
 * one to find the day in the day map. The session source lives only in static memory and is
 * cleared by Forget, unlike the stored counters.
 */
namespace Quorvex.Analytics;

/// <summary>
/// The persistent analytics counters of each product, kept in that product's store, and the
/// player segments derived from them. The platform properties are the same counters for the
/// platform product.
/// </summary>
public static partial class AnalyticsParameterTracking
{
    /// <summary>
    /// These texts name the entries in players' saved data; changing one makes the value already
    /// stored under it unreachable.
    /// </summary>
    public const string kFirstLaunch_Key = "first_launch";
    public const string kLastSessStartDate_Key = "last_sess_date";
    public const string kPrevSessionDate_Key = "prev_sess_date";
    public const string kGameStartDate_Key = "game_start_dt";
    public const string kTotalTimeDate_Key = "game_totaltime_dt";
    public const string kTotalRounds_Key = "total_rounds";
    public const string kTotalRoundSess_Key = "rounds_in_session";
    public const string kTotalSess_Key = "total_sess";
    public const string kDaysPlayed_Key = "days_played";
    public const string kTotalTime_Key = "total_time";
    /// <summary>
    /// Holds the JSON day map of up to 120 days, not a number; getTotal_lk_7d_sess sums the last
    /// seven entries when asked.
    /// </summary>
    public const string kTotalSess_l7_Key = "total_lk_7d_sess";
    public const string kIAPSales_Key = "iap_sales";
    public const string kIAPLTV_Key = "iap_ltv";
    public const string kInterAdViews_Key = "inter_ad_views";
    public const string kIncentAdViews_Key = "inter_ad_views";
    public const string kOfferDone_Key = "offer_dones";
    public const string kInstallDate_Key = "install_date";
    public const string kBackgroundTimeStamp = "timestamp_app_in_bg";
    public const string kGamesPlayed_Key = "games_played";
    public const int numSecondsForNewSess = 120;

    /// <summary>
    /// A double, so that dividing whole seconds keeps the fraction that the rounding of days needs.
    /// </summary>
    private const double SecondsPerDay = 86400.0;

    /// <summary>Where the current session came from; none unless a link started it.</summary>
    public static string? SessionSrc { get; private set; }

    public static string? SessionSrcNotifId { get; private set; }

    private static LocalStorage Store(string productName) => LocalStorage.GetLocalStorage(productName);

    private static long Now => Util.CurrentUTCTimestamp;

    private static string Platform => QVConstants.PlatformAppName;

    public static long getFirstLaunchTimeStamp(string productName) => Store(productName).GetLong(kFirstLaunch_Key);
    public static void setFirstLaunchTimeStamp(string productName, long value) => Store(productName).SetLong(kFirstLaunch_Key, value);
    public static DateTime getFirstLaunchDate(string productName) => Util.FromUnixTimestamp(getFirstLaunchTimeStamp(productName));

    public static long getLastSessTimeStamp(string productName) => Store(productName).GetLong(kLastSessStartDate_Key);
    /// <summary>
    /// IncrementSessionCount looks for this day in the map but adds a new entry under today's date,
    /// so the session must be stamped before it is counted. With yesterday's stamp still in place,
    /// yesterday's entry would be raised instead.
    /// </summary>
    public static DateTime getLastSessDate(string productName) => Util.FromUnixTimestamp(getLastSessTimeStamp(productName));

    /// <summary>The previous session stamp moves to "prev_sess_date" first.</summary>
    public static void setLastSessTimeStamp(string productName, long value)
    {
        // Must come before the write below, which destroys the old stamp. With last 5000 and
        // previous 1000, setting 9000 leaves last 9000 and previous 5000; setting 9000 again makes
        // both 9000.
        setPrevSessTimeStamp(productName, getLastSessTimeStamp(productName));
        Store(productName).SetLong(kLastSessStartDate_Key, value);
    }

    public static long getPrevSessTimeStamp(string productName) => Store(productName).GetLong(kPrevSessionDate_Key);
    public static void setPrevSessTimeStamp(string productName, long value) => Store(productName).SetLong(kPrevSessionDate_Key, value);
    public static DateTime getPrevSessDate(string productName) => Util.FromUnixTimestamp(getPrevSessTimeStamp(productName));

    public static long getGameStartTimeStamp(string productName) => Store(productName).GetLong(kGameStartDate_Key);
    public static void setGameStartTimeStamp(string productName, long value) => Store(productName).SetLong(kGameStartDate_Key, value);

    public static long getGameTotalTimeStamp(string productName) => Store(productName).GetLong(kTotalTimeDate_Key);
    public static void setGameTotalTimeStamp(string productName, long value) => Store(productName).SetLong(kTotalTimeDate_Key, value);

    public static int getTotalRounds(string productName) => Store(productName).GetInt(kTotalRounds_Key);
    public static void setTotalRounds(string productName, int value) => Store(productName).SetInt(kTotalRounds_Key, value);
    public static void updateTotalRounds(string productName, int amount) => setTotalRounds(productName, getTotalRounds(productName) + amount);

    /// <summary>
    /// IncrementSessionCount resets this to 0, while the total rounds run on across sessions.
    /// </summary>
    public static int getTotalRoundsInSess(string productName) => Store(productName).GetInt(kTotalRoundSess_Key);
    public static void setTotalRoundsInSess(string productName, int value) => Store(productName).SetInt(kTotalRoundSess_Key, value);
    public static void updateTotalRoundsInSess(string productName, int amount) => setTotalRoundsInSess(productName, getTotalRoundsInSess(productName) + amount);

    public static int getTotalSessions(string productName) => Store(productName).GetInt(kTotalSess_Key);
    public static void setTotalSessions(string productName, int value) => Store(productName).SetInt(kTotalSess_Key, value);
    public static void updateTotalSess(string productName, int amount) => setTotalSessions(productName, getTotalSessions(productName) + amount);

    /// <summary>
    /// IncrementSessionCount raises this only when it adds a day to the map, so several sessions on
    /// one day count once. It is a separate number and does not shrink when old days are cut from
    /// the map.
    /// </summary>
    public static int getDaysPlayed(string productName) => Store(productName).GetInt(kDaysPlayed_Key);
    public static void setDaysPlayed(string productName, int value) => Store(productName).SetInt(kDaysPlayed_Key, value);
    public static void updateDaysPlayed(string productName, int amount) => setDaysPlayed(productName, getDaysPlayed(productName) + amount);

    public static int getIAPSales(string productName) => Store(productName).GetInt(kIAPSales_Key);
    public static void setIAPSales(string productName, int value) => Store(productName).SetInt(kIAPSales_Key, value);
    public static float getIAPLTV(string productName) => Store(productName).GetFloat(kIAPLTV_Key);
    public static void setIAPLTV(string productName, float value) => Store(productName).SetFloat(kIAPLTV_Key, value);
    public static int getInterAdViews(string productName) => Store(productName).GetInt(kInterAdViews_Key);
    public static void setInterAdViews(string productName, int value) => Store(productName).SetInt(kInterAdViews_Key, value);
    public static int getIncentAdViews(string productName) => Store(productName).GetInt(kIncentAdViews_Key);
    public static void setIncentAdViews(string productName, int value) => Store(productName).SetInt(kIncentAdViews_Key, value);
    public static int getOffersDone(string productName) => Store(productName).GetInt(kOfferDone_Key);
    public static void setOffersDone(string productName, int value) => Store(productName).SetInt(kOfferDone_Key, value);

    /// <summary>Seconds since the product's last session stamp.</summary>
    public static int getTimeInSession(string productName) => (int)(Now - getLastSessTimeStamp(productName));

    /// <summary>
    /// The stored sum plus the seconds since the last session stamp: 600 stored and a stamp 90
    /// seconds old give 690.
    /// </summary>
    public static long getTotalTime(string productName) => Store(productName).GetLong(kTotalTime_Key) + getTimeInSession(productName);

    /// <summary>
    /// Folds the running session into the stored sum but leaves the session stamp alone. Call it
    /// once per session, before setLastSessTimeStamp moves the stamp; after storing 690 in the case
    /// above, getTotalTime adds the same 90 seconds again until the stamp moves.
    /// </summary>
    public static void setTotalTime(string productName) => Store(productName).SetLong(kTotalTime_Key, getTotalTime(productName));

    public static int getTotalTimeInSession(string productName)
    {
        var start = getGameStartTimeStamp(productName);
        // A stamp of 0 means no game start is recorded; without this test the result would be the
        // seconds since 1970. It counts from the game start, whereas getTimeInSession counts from
        // the session stamp.
        return start == 0 ? 0 : (int)(Now - start);
    }

    /// <summary>Days since the product's first launch, rounded half to even, plus one: 1 on the first day.</summary>
    public static int getPlayerAge(string productName) =>
        (int)Math.Round((Now - getFirstLaunchTimeStamp(productName)) / SecondsPerDay, MidpointRounding.ToEven) + 1;

    public static string getSegmentAge(string productName)
    {
        // Because age is rounded and starts at 1, the limits fall on half days: 6.5 days after
        // first launch rounds to 6, age 7, still "new_player"; 29.5 days rounds to 30, age 31,
        // already "elder_player".
        var age = getPlayerAge(productName);
        return age <= 7 ? "new_player" : age > 30 ? "elder_player" : "mid_age_player";
    }

    public static string getSegBehavioural(string productName)
    {
        // New players are settled by age alone, before the day map is read.
        if (getPlayerAge(productName) <= 7)
            return "nu";
        // This is the entry before the last in the day map, or the only entry when there is just
        // one. A text that is no date gives null, which becomes NaN below and ends as "nu".
        var previous = getPrevPlayedDate(productName);
        // Only the earlier date is cut to midnight, so the hour of the last session counts: 14
        // days later at 00:00 gives 14 and "cu", at 12:00 gives 14.5 and "ru".
        var days = previous == null ? double.NaN : (getLastSessDate(productName) - previous.Value.Date).TotalDays;
        return double.IsNaN(days) ? "nu" : days <= 14 ? "cu" : "ru";
    }

    /// <summary>A non-empty source wins; an empty one means "launcher" only while no source is known.</summary>
    public static void SetSessionSrc(string? src)
    {
        // A later link replaces an earlier one, while an empty source after a link leaves that
        // link in place.
        if (!string.IsNullOrEmpty(src))
            SessionSrc = src;
        else if (SessionSrc == null)
            SessionSrc = GameAnalyticsEventTracker.launcher_src;
    }

    /// <summary>Forgets the session source, as a new run of the game starts without one.</summary>
    internal static void Forget()
    {
        SessionSrc = null;
        SessionSrcNotifId = null;
        // Lets each unreadable counter be named in the log once more in the new run; stored values
        // are untouched.
        unreadableNamed.Clear();
    }
}
