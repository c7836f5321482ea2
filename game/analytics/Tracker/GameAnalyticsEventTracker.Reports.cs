/*
 * Turns typed arguments into an ordered parameter dictionary and hands it to Send with the event
 * name. Reports that take a product name send to that product, while the download funnel, game
 * launch, A/B test, revenue and ad reports go to the platform product. Values are stored as given,
 * null included, except in LogEconomy, which drops empty text and non-positive amounts through
 * AddText and AddSpent. The round reports use those two helpers as well, so a change to them
 * affects both.
 */
namespace Quorvex.Analytics;

// The typed reports that the game's screens call; each sends one event with its parameters in order.
public sealed partial class GameAnalyticsEventTracker
{
    public static void LogUIOpen(string productName, string? uiType, string? uiName) =>
        Send(productName, ui_open, new OrderedDictionary<string, object?> { [ui_type] = uiType, [ui_name] = uiName });

    public static void LogFTUE(string productName, int ftueStepNumber, string? ftueStepName, float ftueVersion) =>
        Send(productName, ftue, FtueParameters(ftueStepNumber, ftueStepName, ftueVersion));

    public static void LogFTUESkip(string productName, int ftueStepNumber, string? ftueStepName, float ftueVersion) =>
        Send(productName, ftue_skip, FtueParameters(ftueStepNumber, ftueStepName, ftueVersion));

    public static void LogFTUECompleted(string productName) => Send(productName, ftue_completed);

    /// <summary>
    /// Shared by the step and skip reports so that both carry the same three keys in the same
    /// order. Each call builds a new dictionary, so no two events share one.
    /// </summary>
    private static OrderedDictionary<string, object?> FtueParameters(int stepNumber, string? stepName, float version) => new()
    {
        ["ftue_step_no"] = stepNumber,
        ["ftue_step_name"] = stepName,
        ["ftue_version"] = version,
    };

    public static void LogSocial(string productName, string? socialAction, string? socialChannel) =>
        Send(productName, social, new OrderedDictionary<string, object?> { ["social_action"] = socialAction, ["social_channel"] = socialChannel });

    public static void LogProfile(string productName, string? uiType, string? uiName, string? profileAction) =>
        Send(productName, profile, new OrderedDictionary<string, object?>
        {
            [ui_type] = uiType,
            [ui_name] = uiName,
            ["profile_action"] = profileAction,
        });

    public static void LogUnlockFeature(string productName, string? featureName) =>
        Send(productName, unlock_feature, new OrderedDictionary<string, object?> { ["feature_name"] = featureName });

    /// <summary>
    /// The card name travels under the key card_id.
    /// </summary>
    public static void LogGetCard(string productName, string? cardName) =>
        Send(productName, get_card, new OrderedDictionary<string, object?> { ["card_id"] = cardName });

    /// <summary>
    /// Takes the UI name before the type, the reverse of LogUIOpen. Both are strings, so swapped
    /// arguments compile and end up under the wrong keys.
    /// </summary>
    public static void LogGameDownloadFunnel(string? uiName, string? uiType, string? funnelAction, string? gameCode) =>
        Send(Platform, qvrm_gd_funnel, new OrderedDictionary<string, object?>
        {
            [ui_type] = uiType,
            [ui_name] = uiName,
            [funnel_action] = funnelAction,
            [target_game_code] = gameCode,
        });

    public static void LogGameLaunch(string? uiName, string? uiType, string? gameCode) =>
        Send(Platform, qvrm_game_launch, new OrderedDictionary<string, object?>
        {
            [ui_type] = uiType,
            [ui_name] = uiName,
            [target_game_code] = gameCode,
        });

    public static void LogABTest(string? expName, string? varName) =>
        Send(Platform, exp_register_player, new OrderedDictionary<string, object?> { [exp_name] = expName, [var_name] = varName });

    public static void LogRevenue(string? productId, double price, string? transactionId) =>
        Send(Platform, iap_success, new OrderedDictionary<string, object?>
        {
            ["transactionId"] = transactionId,
            ["price"] = price,
            ["prodId"] = productId,
        });

    public static void TriggerInterWatched() => Send(Platform, inter_ad_watched);

    public static void TriggerIncentAdWatched() => Send(Platform, incent_ad_watched);

    public static void LogEconomy(string productName, string? uiType, string? uiName, string? econ_cat_1, string? econ_cat_2,
        string? econ_cat_3, string? econ_cat_4, string? iap_sku_id, string? iap_sku_content, string? iap_sku_type,
        int basicCurrSpentAmt, int premiumCurrSpentAmt, int thirdCurrSpentAmt)
    {
        // These two keys are present even when their values are null, unlike the optional text and
        // amounts added below.
        var parameters = new OrderedDictionary<string, object?> { [ui_type] = uiType, [ui_name] = uiName };
        AddText(parameters, "econ_cat_1", econ_cat_1);
        AddText(parameters, "econ_cat_2", econ_cat_2);
        AddText(parameters, "econ_cat_3", econ_cat_3);
        AddText(parameters, "econ_cat_4", econ_cat_4);
        AddText(parameters, "iap_sku_id", iap_sku_id);
        AddText(parameters, "iap_sku_content", iap_sku_content);
        AddText(parameters, "iap_sku_type", iap_sku_type);
        AddSpent(parameters, basicCurrSpentAmt, premiumCurrSpentAmt, thirdCurrSpentAmt);
        Send(productName, economy, parameters);
    }

    /// <summary>
    /// Skips null and empty text, but text made of spaces is kept. The indexer overwrites an
    /// existing key instead of throwing, which matters in LogRoundEnded, where the dictionary may
    /// already hold the caller's own keys; a skipped value leaves such an entry as it was.
    /// </summary>
    private static void AddText(IDictionary<string, object?> parameters, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            parameters[key] = value;
    }

    /// <summary>
    /// Adds an amount only when it is above zero: amounts of 0, 20 and 0 add just pc = 20. A
    /// missing key therefore means that nothing was reported as spent in that currency.
    /// </summary>
    private static void AddSpent(IDictionary<string, object?> parameters, int basic, int premium, int third)
    {
        if (basic > 0) parameters[gc] = basic;
        if (premium > 0) parameters[pc] = premium;
        if (third > 0) parameters[sc] = third;
    }
}
