/*
 * Exposes the per-product counters for the product that Platform names, and adds values kept in
 * LocalStorage.Instance instead: the install and background stamps and the list of games started.
 * The forwarding properties hold nothing themselves, so each read or write reaches the store
 * through the methods that take a product name. The games list is JSON text that AddGame reads,
 * extends and writes back whole. The payer segments are computed from IAPLTV at each read.
 */
namespace Quorvex.Analytics;

// The counters of the platform product, install and background stamps, games played, payer segments.
public static partial class AnalyticsParameterTracking
{
    private const string GamesPlayedKey = "games_played";

    /// <summary>
    /// Assigning this also overwrites PrevSessTimeStamp with the old value, so assign it once per
    /// session start.
    /// </summary>
    public static long LastSessTimeStamp { get => getLastSessTimeStamp(Platform); set => setLastSessTimeStamp(Platform, value); }
    public static long PrevSessTimeStamp { get => getPrevSessTimeStamp(Platform); set => setPrevSessTimeStamp(Platform, value); }
    public static long GameStartTimeStamp { get => getGameStartTimeStamp(Platform); set => setGameStartTimeStamp(Platform, value); }
    public static long FirstLaunchTimeStamp { get => getFirstLaunchTimeStamp(Platform); set => setFirstLaunchTimeStamp(Platform, value); }
    public static int TotalSessions { get => getTotalSessions(Platform); set => setTotalSessions(Platform, value); }
    public static int DaysPlayed { get => getDaysPlayed(Platform); set => setDaysPlayed(Platform, value); }
    public static int TotalRounds { get => getTotalRounds(Platform); set => setTotalRounds(Platform, value); }
    public static int TotalRoundsInSess { get => getTotalRoundsInSess(Platform); set => setTotalRoundsInSess(Platform, value); }
    public static int IAPSales { get => getIAPSales(Platform); set => setIAPSales(Platform, value); }
    public static float IAPLTV { get => getIAPLTV(Platform); set => setIAPLTV(Platform, value); }
    public static int InterAdViews { get => getInterAdViews(Platform); set => setInterAdViews(Platform, value); }
    public static int IncentAdViews { get => getIncentAdViews(Platform); set => setIncentAdViews(Platform, value); }
    public static int OffersDone { get => getOffersDone(Platform); set => setOffersDone(Platform, value); }

    public static DateTime LastSessDate => getLastSessDate(Platform);
    public static int PlayerAge => getPlayerAge(Platform);
    public static long TotalTime => getTotalTime(Platform);
    public static long TotalTimeInQuorSession => getTimeInSession(Platform);
    public static int TotalSess_L_7 => getTotal_lk_7d_sess(Platform);
    public static string SegAge => getSegmentAge(Platform);
    public static string SegBeh => getSegBehavioural(Platform);

    public static long InstallTimeStamp
    {
        get => LocalStorage.Instance.GetLong(kInstallDate_Key);
        set
        {
            LocalStorage.Instance.SetLong(kInstallDate_Key, value);
            // For any other platform product the first launch moves along with the install stamp,
            // which keeps PlayerAge in step: an install stamp three days back gives
            // DaysSinceInstall 3 and PlayerAge 4.
            if (Platform != "Quorvex")
                setFirstLaunchTimeStamp(Platform, value);
        }
    }

    public static DateTime InstalledDate => Util.FromUnixTimestamp(InstallTimeStamp);

    /// <summary>Whole days since install, rounded half to even: 0 on the day of install.</summary>
    public static int DaysSinceInstall => (int)Math.Round((Now - InstallTimeStamp) / SecondsPerDay, MidpointRounding.ToEven);

    public static long BackgroundTimeStamp
    {
        get => LocalStorage.Instance.GetLong(kBackgroundTimeStamp);
        set => LocalStorage.Instance.SetLong(kBackgroundTimeStamp, value);
    }

    public static string? GamesPlayedJSON
    {
        get => LocalStorage.Instance.GetString(kGamesPlayed_Key);
        set => LocalStorage.Instance.SetString(kGamesPlayed_Key, value);
    }

    /// <summary>
    /// Null when the text is missing, unreadable or holds no list under the key. Adding to the
    /// returned list stores nothing; only GamesPlayedJSON does.
    /// </summary>
    public static List<object?>? GamesPlayedArr => GamesPlayedDocument()?.GetValueOrDefault(GamesPlayedKey) as List<object?>;

    public static int GamesPlayed => GamesPlayedArr?.Count ?? 0;

    /// <summary>Adds a game product to the device's list of games started, once.</summary>
    public static void AddGame(string game)
    {
        var doc = GamesPlayedDocument();
        // An unreadable text or a value of the wrong kind is replaced by an empty list here, so
        // the device's list starts again with this game.
        if (doc == null || doc.GetValueOrDefault(GamesPlayedKey) is not List<object?>)
            doc = new Dictionary<string, object?> { [GamesPlayedKey] = new List<object?>() };
        if (doc[GamesPlayedKey] is List<object?> games && !games.Contains(game))
            games.Add(game);
        // Written even when the game was already listed, which changes nothing in the list.
        GamesPlayedJSON = JsonText.Write(doc);
    }

    /// <summary>
    /// Platform serves only to name the counter in a warning; the text itself comes from
    /// LocalStorage.Instance.
    /// </summary>
    private static Dictionary<string, object?>? GamesPlayedDocument() => ReadCounterDocument(Platform, kGamesPlayed_Key, GamesPlayedJSON);

    public static string PayerStatus => IAPLTV > 0 ? "payer" : "non-payer";

    public static string SegMonet
    {
        get
        {
            var ltv = IAPLTV;
            // The bounds are exclusive and tested from the top down: exactly 100 is a "dolphin",
            // exactly 5 a "minnow", and 0 or less a "non-payer".
            return ltv > 100 ? "whale" : ltv > 5 ? "dolphin" : ltv > 0 ? "minnow" : "non-payer";
        }
    }
}
