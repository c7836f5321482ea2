// Stand-in for the profile, utilities and manager of the framework branch until it merges; removed then.
using Engine;
namespace Pawnara;

/// <summary>
/// Static state shared by the whole run: the setup popups write their choices here and later
/// screens read them, so a value stays until something sets it again.
/// </summary>
public static class PlayerProfile
{
    /// <summary>
    /// The numbers matter as well as the names: PW_GameModeScript casts them to int, stores them in
    /// iGameMode and compares them with 0, 1 and 2.
    /// </summary>
    public enum GAMEMODE { FAST_ONE = 0, CLASSIC = 1, FAST_CLASSIC = 2 }
    public sealed class PlayerData
    {
        public bool isMe;
        public string? sName;
        public string? sAvatar;
        public string? sUrl;
        /// <summary>
        /// Starts at -1, which is no valid index, so an unset position cannot pass for position 0.
        /// </summary>
        public int iPos = -1;
    }
    /// <summary>
    /// The pass-and-play popup also uses these as the object names of its seat rows.
    /// </summary>
    public const string RedPlayer = "RedPlayer", YellowPlayer = "YellowPlayer", GreenPlayer = "GreenPlayer", BluePlayer = "BluePlayer";
    public static int CLASSIC_MODE_LAL = 4, FAST_MODE_LAL = 1;
    public static int iGameMode;
    public static bool isOnLineMode, IsAiMode, IsFriendMode, IsCreateRoom;
    /// <summary>
    /// The starting values mean one bot and rotation 0, the blue choice.
    /// </summary>
    public static int iAiCounrt = 1, iRotationIndex;
    public static string? PlayerNameInAiMode;
    public static List<string> arrOfPlayers = new();
    public static List<string> arrOfPlayerName = new();
    public static List<int> listOfSkinIDs = new();
    public static int RedPlayerNameiSkinID = 1, BluePlayerNameiSkinID = 2, GreenPlayerNameiSkinID = 3, YellowPlayerNameiSkinID = 4;
    public static int iWinnerPos;
    public static List<PlayerData> listPlayerData = new();
    /// <summary>
    /// Begins as the text "null", not a null reference, so a null check does not detect the
    /// starting state.
    /// </summary>
    public static string round_result = "null";
    public static string? ui_type, ui_name;
    /// <summary>
    /// Modes 1 and 2 share the classic count and anything else gets the fast one: with the values
    /// above, FAST_CLASSIC gives 4 and FAST_ONE gives 1.
    /// </summary>
    public static int MAX_GOTI_NEED_TO_LAL() => iGameMode is 1 or 2 ? CLASSIC_MODE_LAL : FAST_MODE_LAL;
    public static string CurrentPackId { get; set; } = "IGH-001";
    public static int CurrentSkinId { get; set; } = 1;
    public static string RedPlayerName { get; set; } = "Player-3";
    public static string GreenPlayerName { get; set; } = "Player-4";
    public static string BluePlayerName { get; set; } = "Player-1";
    public static string YellowPlayerName { get; set; } = "Player-2";
    public static bool IsSound { get; set; } = true;
    public static bool IsTaunt { get; set; } = true;
    public static string AvatarName => "UserIcon_01";
    public static string last_round_result { get; set; } = "null";
}

public static class Util
{
    public static void PlaySoundClipFromResource(string path) { }
    public static void PlayTauntClipFromResource(string path, bool isPlayTaunt) { }
}

public sealed class PW_GameManager
{
    public static PW_GameManager Instance { get; } = new();
    public bool IsTauntPlaying;
    public void StopMenuMusic() { }
}
