namespace Pawnara;

/// <summary>
/// The player's profile, shared by every screen. This half is the match state that one screen
/// writes before it loads the next scene and the next one reads: it lives for the run and is
/// never written to disk.
/// </summary>
public static partial class PlayerProfile
{
    public static int CLASSIC_MODE_LAL = MatchRules.ClassicTokensHome;
    public static int FAST_MODE_LAL = MatchRules.FastTokensHome;

    public const string RedPlayer = "RedPlayer";
    public const string YellowPlayer = "YellowPlayer";
    public const string GreenPlayer = "GreenPlayer";
    public const string BluePlayer = "BluePlayer";

    // Mode and room of the next or current match.
    public static int iGameMode;
    public static bool isOnLineMode;
    public static bool IsAiMode;
    public static bool IsFriendMode;
    public static bool IsCreateRoom;
    public static string RoomCode = "";
    public static int iBetAmaount;
    public static int iWinPrice;
    public static int iPlayerNeedToJoinOnline = 2;
    public static int iPlayerJoinInVsFriend;
    public static int PlayerIndex;
    public static readonly Dictionary<int, SceneObject> dicNetworkPlayers = new();
    public static bool isUpdateNetworkPlayerList;
    public static long lTimeNeededStartPVPMatch;
    public static bool isDisconnet;

    // Seats of an offline match.
    public static int iAiCounrt = 1;
    public static int iRotationIndex;
    public static string? PlayerNameInAiMode;
    public static readonly List<string> arrOfPlayers = new();
    public static readonly List<string> arrOfPlayerName = new();
    public static readonly List<int> listOfSkinIDs = new();
    public static int RedPlayerNameiSkinID = 1;
    public static int BluePlayerNameiSkinID = 2;
    public static int GreenPlayerNameiSkinID = 3;
    public static int YellowPlayerNameiSkinID = 4;

    // Results of the current match.
    public static int iWinnerPos;
    public static readonly List<PlayerData> listPlayerData = new();

    // Analytics context of the current round.
    public static string round_type = "vs_bot";
    public static string round_start_type = "new";
    public static string? round_Id;
    public static string round_result = "null";
    public static string? ui_type;
    public static string? ui_name;
    public static int ftue_step_no;
    public static string? ftue_step_name;
    public static float ftue_version = 1.0f;

    /// <summary>No online seat is ever a bot in this game.</summary>
    public static bool isOnlineBot => false;

    /// <summary>Tokens a seat must bring home: all four in classic and fast-classic, one otherwise.</summary>
    public static int MAX_GOTI_NEED_TO_LAL() => iGameMode is 1 or 2 ? CLASSIC_MODE_LAL : FAST_MODE_LAL;
}
