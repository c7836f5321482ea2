/*
 * Holds fixed texts that other code reads by name, so that one spelling serves each use. The const
 * members are fixed at compile time, while PUSH_APPID and InAppKey are read from BuildSettings
 * once, when the class is initialised, and keep that value for the rest of the run. The heroes
 * screen, for example, passes ScreenName_heroes both to its screen report and to its purchase
 * event, which keeps the two under the same name.
 */
namespace Pawnara;

/// <summary>Version texts, service ids, tutorial step names and analytics screen names compiled into the game.</summary>
public static class GameConfig
{
    /// <summary>Game version given to the networking service; clients of other versions never meet.</summary>
    public const string PSVersion = "1.24";
    /// <summary>
    /// Four-part text kept apart from PSVersion: changing one leaves the other as it is.
    /// </summary>
    public const string BundleVersion = "1.5.3.0";
    /// <summary>
    /// Digits held as text, so a caller that compares it as a number has to parse it first.
    /// </summary>
    public const string BundleVersionCode = "12";

    /// <summary>The push service's application id (a 36-character GUID), from the build.</summary>
    public static readonly string PUSH_APPID = BuildSettings.Get("PushAppId", "");

    /// <summary>The billing public key (392 characters of base64), from the build.</summary>
    public static readonly string InAppKey = BuildSettings.Get("BillingPublicKey", "");

    /// <summary>
    /// Steps stand in the order of the number inside their names, so step 01 is at index 0 and step
    /// 05 at index 4. readonly protects the reference only; the list itself can still be changed by
    /// a caller.
    /// </summary>
    public static readonly List<string> listTutorial =
    [
        "ludo_ftue_v1_01_profile_screen_shown",
        "ludo_ftue_v1_02_profile_avatar_submitted",
        "ludo_ftue_v1_03_first_game_mode_selected",
        "ludo_ftue_v1_04_first_game_start",
        "ludo_ftue_v1_05_first_game_end",
    ];

    /// <summary>
    /// The values are plain lower-case words joined by underscores, and each equals its constant's
    /// name after the ScreenName_ prefix.
    /// </summary>
    public const string ScreenName_pause = "pause";
    public const string ScreenName_profile = "profile";
    public const string ScreenName_main_menu = "main_menu";
    public const string ScreenName_heroes = "heroes";
    public const string ScreenName_store = "store";
    public const string ScreenName_settings = "settings";
    public const string ScreenName_vs_friends_prep = "vs_friends_prep";
    public const string ScreenName_vs_friends_room_created = "vs_friends_room_created";
    public const string ScreenName_vs_friends_join_room = "vs_friends_join_room";
    public const string ScreenName_vs_friends_gameplay_created_room = "vs_friends_gameplay_created_room";
    public const string ScreenName_vs_friends_gameplay_joined_room = "vs_friends_gameplay_joined_room";
    public const string ScreenName_play_online_prep = "play_online_prep";
    public const string ScreenName_play_online_matchmaking_2player = "play_online_matchmaking_2player";
    public const string ScreenName_play_online_matchmaking_4player = "play_online_matchmaking_4player";
    public const string ScreenName_play_online_gameplay_2player = "play_online_gameplay_2player";
    public const string ScreenName_play_online_gameplay_4player = "play_online_gameplay_4player";
    public const string ScreenName_vs_computer_prep = "vs_computer_prep";
    public const string ScreenName_vs_computer_gameplay_2player = "vs_computer_gameplay_2player";
    public const string ScreenName_vs_computer_gameplay_4player = "vs_computer_gameplay_4player";
    /// <summary>
    /// Pass-and-play names leave out the word gameplay that the online and computer modes carry,
    /// and add a 3player form, so a name pieced together after the pattern of those modes would not
    /// match these.
    /// </summary>
    public const string ScreenName_pass_n_play_prep = "pass_n_play_prep";
    public const string ScreenName_pass_n_play_2player = "pass_n_play_2player";
    public const string ScreenName_pass_n_play_3player = "pass_n_play_3player";
    public const string ScreenName_pass_n_play_4player = "pass_n_play_4player";
}
