/*
 * Answers an analytics parameter name with its current value by trying three tables in turn: the
 * counters of the named product, those of the platform, then the source of the session. The first
 * table that gives a value ends the search, and a name unknown to all three gives null. Single
 * names and whole lists take the same path, since GetParameterDict calls the two-argument
 * GetParameterValue for each name. Nothing is stored here, so a repeated call reads the counters
 * anew.
 */
using Quorvex.Analytics;
using Quorvex.Core;

namespace Quorvex;

/// <summary>
/// The studio resolver: the value of every non-custom parameter name of the event catalogues,
/// from the counters of the product named in the call or of the platform. Names that no counter
/// of this game feeds (levels, wallets, experiment variants, "last_round_result") give none.
/// </summary>
public static class EventParameterMapping
{
    public const string APP_NAME = "Quorvex";

    /// <summary>
    /// The names of the three tables don't overlap, so their order decides no result. "quor_age"
    /// gets null from ProductValue and then the player's age from PlatformValue; a counter of 0 is
    /// a value, not null, and stops the chain.
    /// </summary>
    public static object? GetParameterValue(string productName, string parameterName) =>
        ProductValue(productName, parameterName) ?? PlatformValue(parameterName) ?? SessionValue(parameterName);

    public static object? GetParameterValue(string parameterName) => null;

    public static OrderedDictionary<string, object?> GetParameterDict(string productName, IEnumerable<string> paramlist)
    {
        // A name without a value keeps its key, with null, so the result has one entry per
        // distinct name in the order of first appearance; a duplicate only overwrites its own
        // entry.
        var result = new OrderedDictionary<string, object?>();
        foreach (var name in paramlist)
            result[name] = GetParameterValue(productName, name);
        return result;
    }

    /// <summary>
    /// Whole seconds and no time zone: 5 March 2024, 14:07:09 becomes "2024-03-05T14:07:09".
    /// </summary>
    public static string GetDateAsString(DateTime date) => DayKey.DateTimeText(date);

    /// <summary>
    /// "app_code" comes from the loaded catalogue rather than a counter, so it is null until
    /// GameAnalyticsEventListener holds one.
    /// </summary>
    private static object? ProductValue(string p, string name) => name switch
    {
        "total_sess" => AnalyticsParameterTracking.getTotalSessions(p),
        "total_rounds" => AnalyticsParameterTracking.getTotalRounds(p),
        "rounds_in_session " => AnalyticsParameterTracking.getTotalRoundsInSess(p),
        "days_played" => AnalyticsParameterTracking.getDaysPlayed(p),
        "total_lk_7d_sess" => AnalyticsParameterTracking.getTotal_lk_7d_sess(p),
        "total_time" => AnalyticsParameterTracking.getTotalTime(p),
        "time_in_session" => AnalyticsParameterTracking.getTimeInSession(p),
        "age" => AnalyticsParameterTracking.getPlayerAge(p),
        "last_session_date" => GetDateAsString(AnalyticsParameterTracking.getLastSessDate(p)),
        "app_code" => GameAnalyticsEventListener.getAppCode(p),
        "iap_sales" => AnalyticsParameterTracking.getIAPSales(p),
        "iap_ltv" => AnalyticsParameterTracking.getIAPLTV(p),
        "inter_ad_views" => AnalyticsParameterTracking.getInterAdViews(p),
        "incent_ad_views" => AnalyticsParameterTracking.getIncentAdViews(p),
        "offer_dones" => AnalyticsParameterTracking.getOffersDone(p),
        _ => null,
    };

    private static object? PlatformValue(string name) => name switch
    {
        "quor_total_sess" => AnalyticsParameterTracking.TotalSessions,
        "quor_total_rounds" => AnalyticsParameterTracking.TotalRounds,
        "quor_session_total_rounds" => AnalyticsParameterTracking.TotalRoundsInSess,
        "quor_days_played" => AnalyticsParameterTracking.DaysPlayed,
        "quor_total_lk_7d_sess" => AnalyticsParameterTracking.TotalSess_L_7,
        "quor_total_time" => AnalyticsParameterTracking.TotalTime,
        "time_in_quor_session" => AnalyticsParameterTracking.TotalTimeInQuorSession,
        "quor_age" => AnalyticsParameterTracking.PlayerAge,
        "quor_last_session_date" => GetDateAsString(AnalyticsParameterTracking.LastSessDate),
        "quor_games_played" => AnalyticsParameterTracking.GamesPlayed,
        "quor_iap_sales" => AnalyticsParameterTracking.IAPSales,
        "quor_iap_ltv" => AnalyticsParameterTracking.IAPLTV,
        "quor_inter_ad_views" => AnalyticsParameterTracking.InterAdViews,
        "quor_incent_ad_views" => AnalyticsParameterTracking.IncentAdViews,
        "quor_offer_dones" => AnalyticsParameterTracking.OffersDone,
        "quor_lk_seg_age" => AnalyticsParameterTracking.SegAge,
        "quor_lk_seg_beh" => AnalyticsParameterTracking.SegBeh,
        "quor_seg_payer_status" => AnalyticsParameterTracking.PayerStatus,
        "quor_seg_monet" => AnalyticsParameterTracking.SegMonet,
        "quor_seg_install_type" => LowerOrNone(AttributionManager.Instance.InstallType),
        "quor_seg_install_src" => LowerOrNone(AttributionManager.Instance.InstallSource),
        "quor_seg_install_camp" => AttributionManager.Instance.InstallCampaign,
        "quor_user_ad_id" => AttributionManager.Instance.AdvertisingId,
        _ => null,
    };

    private static object? SessionValue(string name) => name switch
    {
        "sess_src" => AnalyticsParameterTracking.SessionSrc,
        "sess_src_notif_id" => AnalyticsParameterTracking.SessionSrcNotifId,
        _ => null,
    };

    /// <summary>
    /// Empty text becomes null so that it counts as no value; other text is lower-cased by
    /// invariant rules, "Organic" to "organic" whatever the machine's language.
    /// </summary>
    private static string? LowerOrNone(string? text) => string.IsNullOrEmpty(text) ? null : text.ToLowerInvariant();
}
