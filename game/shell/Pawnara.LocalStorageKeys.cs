/*
 * Names the entries under which PlayerProfile saves its values. Most keys are a key word with
 * VERSION joined on, so COINS is stored as "COINS0.1"; the four seat keys at the end carry no
 * version. The strings are the only link to what a device has already saved, so a changed letter,
 * even in an odd spelling, leaves the old value unread.
 */
namespace Pawnara;

/// <summary>Keys of the profile in the game store: a key word followed by the key version.</summary>
public static class LocalStorageKeys
{
    /// <summary>
    /// Raising this makes every key built from it look absent: coins would start again from their
    /// default of 500, while the old entries stay in the store under their old names. Being a
    /// constant, it is ready before the fields below are initialised.
    /// </summary>
    public const string VERSION = "0.1";

    public static readonly string GEMS = "GEMS" + VERSION;
    public static readonly string COINS = "COINS" + VERSION;
    public static readonly string PLAYER_NAME = "PLAYER_NAME" + VERSION;
    public static readonly string PLAYER_ID = "player_id" + VERSION;
    public static readonly string XP = "XP" + VERSION;
    public static readonly string AVATAR_INDEX = "AVATAR_INDEX" + VERSION;
    public static readonly string IS_PROFILE_INIT = "IS_PROFILE_INIT" + VERSION;
    public static readonly string IS_TAUNT = "IS_TAUNT" + VERSION;
    public static readonly string IS_SOUND = "IS_SOUND" + VERSION;
    public static readonly string IS_MUSIC = "IS_MUSIC" + VERSION;
    public static readonly string IS_CHAT = "IS_CHAT" + VERSION;
    public static readonly string IS_RATEUS = "IS_RATEUS" + VERSION;
    public static readonly string RATEUS_COUT = "RATEUS_COUT" + VERSION;
    public static readonly string RATEUS_SHOW_AT = "RATEUS_SHOW_AT" + VERSION;
    public static readonly string TOTAL_ROUNDS = "TOTAL_ROUNDS" + VERSION;
    public static readonly string TOTAL_WINS = "TOTAL_WINS" + VERSION;
    public static readonly string TOTAL_ONLINE_WINS = "TOTAL_ONLINE_WINS" + VERSION;
    public static readonly string TOTAL_FRIENDS_WINS = "TOTAL_FRIENDS_WINS" + VERSION;
    public static readonly string TOTAL_COMPUTER_WINS = "TOTAL_COMPUTER_WINS" + VERSION;
    public static readonly string WIN_STREAK = "WIN_STREAK" + VERSION;
    public static readonly string CURRENT_WIN_STREAK = "CURRENT_WIN_STREAK" + VERSION;
    public static readonly string CURRENT_SKIN_ID = "CURRENT_SKIN_ID" + VERSION;
    public static readonly string PACKEG_SKIN_ID = "PACKEG_SKIN_ID" + VERSION;
    public static readonly string LAST_ROUND_RESULT = "last_round_result" + VERSION;
    public static readonly string IS_FTUE = "IS_FTUE" + VERSION;
    public static readonly string NEXT_FREE_COIN_TIME = "NEXT_FREE_COIN_TIME" + VERSION;
    public static readonly string NEXT_DAILY_REWARD_TIME = "NEXT_DAILY_REWARD_TIME" + VERSION;

    /// <summary>
    /// With no version joined on, the seat names saved under these keys outlast a change of
    /// VERSION.
    /// </summary>
    public const string RedPlayer = "RedPlayer";
    public const string YellowPlayer = "YellowPlayer";
    public const string GreenPlayer = "GreenPlayer";
    public const string BluePlayer = "BluePlayer";
}
