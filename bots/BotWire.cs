namespace Pawnara.Bots;

/// <summary>
/// The names the game's clients speak in a room: the player property keys, the room properties,
/// the waiting room's and the match's remote calls. Bots use exactly these, so a human client
/// cannot tell a bot's messages from a player's; a test holds them equal to the game's own.
/// </summary>
public static class BotWire
{
    public const string AppId = "pawnara";
    public const string GameVersion = "1.24";
    public const string LobbyName = "myLobby";
    public const string HeroTemplate = "PW_NetworkPlayer";
    public const int WaitingRoomViewId = 1;

    public const string OpenToBots = "C0";
    public const string PlayersWanted = "C1";
    public const string Variant = "C2";
    public const string Fee = "C3";

    /// <summary>What a bot searches with: any room that has been opened to bots.</summary>
    public const string OpenToBotsFilter = "C0 = 1";

    public const string Lives = "plv";
    public const string Name = "pn";
    public const string Avatar = "pa";
    public const string Level = "pl";
    public const string PackId = "pid";
    public const string SkinId = "sid";
    public const string Coins = "con";
    public const string Gems = "gem";
    public const string Bet = "bet";
    public const string WinPrice = "wpr";
    public const string IsBot = "bot";

    public const int StartLives = 3;

    public const string HideButtonRPC = "HideButtonRPC";
    public const string TimeOverAndStartGameRPC = "TimeOverAndStartGameRPC";
    public const string RollDaiOnTapRPC = "RollDaiOnTapRPC";
    public const string GotuOnTapRPC = "GotuOnTapRPC";
    public const string PlayerCallBackRPC = "PlayerCallBackRPC";
    public const string TimerOverRPC = "TimerOverRPC";

    /// <summary>The prize of a public room as the online popup works it out: 95 % of the fees, the second place's refund taken off.</summary>
    public static int Prize(int fee, int players) => players == 2 ? fee * 190 / 100 : fee * players * 95 / 100 - fee;
}
