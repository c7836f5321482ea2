/*
 * Holds the strings that the tracker's reports send as event names, parameter keys and tutorial
 * step names. The report methods pass the event names to Send and index their parameter
 * dictionaries with the keys, though some keys, such as ftue_step_no and econ_cat_1, are written
 * as literals where they are used. These are compile-time constants, so an assembly that refers to
 * them carries its own copy of the value and must be rebuilt after a change.
 */
namespace Quorvex.Analytics;

// Event names, parameter keys, studio tutorial steps and session sources of the tracker.
public sealed partial class GameAnalyticsEventTracker
{
    public const string ui_open = "ui_open";
    public const string ftue = "ftue";
    public const string ftue_skip = "ftue_skip";
    public const string ftue_completed = "ftue_completed";
    /// <summary>
    /// LogRoundStarted sends this event with the full round parameters and then round_started with
    /// none, so one round start gives two events.
    /// </summary>
    public const string round_starting = "round_starting";
    public const string round_started = "round_started";
    /// <summary>
    /// Has the same value as round_end, so LogRoundEnded, which sends this constant, reports an
    /// event called round_end. A change to one of the two values splits them into different events.
    /// </summary>
    public const string round_ending = "round_end";
    public const string round_end = "round_end";
    public const string economy = "economy";
    public const string social = "social";
    public const string profile = "profile";
    public const string unlock_feature = "unlock_feature";
    public const string get_card = "get_card";
    public const string first_launch = "first_launch";
    public const string game_played = "game_played";
    /// <summary>
    /// Goes out on every pass through TriggerDaysSinceInstallUpdate, after the day event if there
    /// is one, and so also on day 0.
    /// </summary>
    public const string player_retained = "player_retained";
    /// <summary>
    /// At most one of these five day events is sent per update: the one with the highest threshold
    /// that the days since install have reached.
    /// </summary>
    public const string d1_retained = "d1_retained";
    public const string d3_retained = "d3_retained";
    public const string d7_retained = "d7_retained";
    public const string d14_retained = "d14_retained";
    public const string d30_retained = "d30_retained";
    public const string inter_ad_watched = "inter_ad_watched";
    public const string incent_ad_watched = "incent_ad_watched";
    public const string iap_success = "iap_success";
    public const string exp_register_player = "exp_register_player";
    public const string qvrm_gd_funnel = "qvrm_gd_funnel";
    public const string qvrm_game_launch = "qvrm_game_launch";
    public const string session_start = "session_start";
    public const string session_end = "session_end";
    public const string player_attr = "player_attr";

    public const string round_adult_players = "round_adult_players";
    public const string round_underage_players = "round_underage_players";
    public const string round_bot_players = "round_bot_players";
    /// <summary>
    /// Derived by AddRound as the sum of the adult, underage and bot counts; callers do not supply
    /// it.
    /// </summary>
    public const string round_total_players = "round_total_players";
    public const string round_mode = "round_mode";
    public const string round_start_type = "round_start_type";
    public const string level_first_play = "level_first_play";
    public const string round_id = "round_id";
    public const string round_result = "round_result";
    public const string round_score = "round_score";
    public const string round_star = "round_star";
    public const string xp_value = "xp_value";
    /// <summary>
    /// AddSpent writes the basic, premium and third currency amounts under these three keys, in
    /// this order, and omits a key whose amount is zero or negative.
    /// </summary>
    public const string gc = "gc";
    public const string pc = "pc";
    public const string sc = "sc";
    /// <summary>
    /// AddLevel writes level_group, level and round_equip only when their text is not empty, so a
    /// reader of the round events must accept their absence.
    /// </summary>
    public const string level_group = "level_group";
    public const string level = "level";
    public const string round_equip = "round_equip";
    public const string loading_delay = "loading_delay";
    public const string ui_type = "ui_type";
    public const string ui_name = "ui_name";
    public const string funnel_action = "funnel_action";
    public const string target_game_code = "target_game_code";
    public const string exp_name = "exp_name";
    public const string var_name = "var_name";

    /// <summary>
    /// The number inside a step name is passed again as the step number of LogFTUE, for example 8
    /// with qvrm_ft_08_first_game_first_round_start, so the two must be changed together. Steps 9
    /// and 10, like 15 and 16, are the won and lost outcomes of the same round. The numbering has
    /// gaps: 11 and 13 have no constant.
    /// </summary>
    public const string qvrm_ft_01_load_complete = "qvrm_ft_01_load_complete";
    public const string qvrm_ft_02_scr_best_played_with_a_friend_close = "qvrm_ft_02_scr_best_played_with_a_friend_close";
    public const string qvrm_ft_03_scr_start_with_bot_close = "qvrm_ft_03_scr_start_with_bot_close";
    public const string qvrm_ft_04_scr_avatar_submitted_edited = "qvrm_ft_04_scr_avatar_submitted_edited";
    public const string qvrm_ft_04_scr_avatar_submitted_default = "qvrm_ft_04_scr_avatar_submitted_default";
    public const string qvrm_ft_05_prompt_kalvimo_tapped = "qvrm_ft_05_prompt_kalvimo_tapped";
    public const string qvrm_ft_06_prompt_brisko_dash = "qvrm_ft_06_prompt_brisko_dash";
    public const string qvrm_ft_07_prompt_brisko_dash_play_with_bot = "qvrm_ft_07_prompt_brisko_dash_play_with_bot";
    public const string qvrm_ft_08_first_game_first_round_start = "qvrm_ft_08_first_game_first_round_start";
    public const string qvrm_ft_09_first_game_first_round_end_won = "qvrm_ft_09_first_game_first_round_end_won";
    public const string qvrm_ft_10_first_game_first_round_end_lost = "qvrm_ft_10_first_game_first_round_end_lost";
    public const string qvrm_ft_12_landed_at_home_screen = "qvrm_ft_12_landed_at_home_screen";
    public const string qvrm_ft_14_second_game_first_round_start = "qvrm_ft_14_second_game_first_round_start";
    public const string qvrm_ft_15_second_game_first_round_won = "qvrm_ft_15_second_game_first_round_won";
    public const string qvrm_ft_16_second_game_first_round_lost = "qvrm_ft_16_second_game_first_round_lost";
    public const string qvrm_gd_01_game_tapped = "qvrm_gd_01_game_tapped";
    public const string qvrm_gd_02_download_start = "qvrm_gd_02_download_start";
    public const string qvrm_gd_03_download_complete = "qvrm_gd_03_download_complete";
    public const string qvrm_gd_04_game_first_launch = "qvrm_gd_04_game_first_launch";

    /// <summary>
    /// LogRoundEnded compares the caller's result with this exact, case-sensitive text to choose
    /// the tutorial step. Any other result, including null, takes the lost step, while the
    /// round_result parameter still carries what the caller passed.
    /// </summary>
    public const string result_won = "won";
    public const string result_lost = "lost";

    /// <summary>
    /// The _src suffix belongs to the constant's name and is not part of the value.
    /// </summary>
    public const string launcher_src = "launcher";
    public const string referral_link_src = "referral_link";
    public const string game_link_src = "game_link";
    public const string push_notif_src = "push_notif";
    public const string local_notif_src = "local_notif";

    public const string iap_buyer = "iap_buyer";
    public const string iap_minnow = "iap_minnow";
    public const string iap_dolphin = "iap_dolphin";
    public const string iap_whale = "iap_whale";
    public const string iap_super_whale = "iap_super_whale";
    public const string iap_purchase = "iap_purchase";
    public const string iap_monet_class = "iap_monet_class";

    public const string screen = "screen";
    public const string popup = "popup";
    public const string home = "home";
    public const string kalvimo = "kalvimo";
    public const string play_mode_selection_screen = "play_mode_selection_screen";
    public const string preaction_vs_player = "preaction_vs_player";
    public const string preaction_vs_bot = "preaction_vs_bot";
    public const string action_phase = "action_phase";
    public const string pause_screen = "pause_screen";
    public const string avatar = "avatar";
    public const string feedback = "feedback";
}
