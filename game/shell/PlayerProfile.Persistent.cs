/*
 * Holds the player's saved state: wallet, identity, settings, statistics, reward times and seat
 * names. A property read goes through Store either directly or through one of the Seeded helpers,
 * which fill an absent key first and then read it back, so even a plain read can change the store.
 * Setters pass the value on without checking its range, leaving limits to callers. Compound
 * updates such as the entry fee's are a read followed by a separate write.
 */
namespace Pawnara;

/// <summary>
/// The persistent half: every property reads and writes one key of the game store, with no
/// copy kept here. Most reads write their default when the key is absent; the statistics and
/// the profile set-up flag do not.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>
    /// 14400 seconds are four hours; nextFreePrize adds this to the current Unix time when it seeds
    /// its key, so the unit must stay seconds.
    /// </summary>
    public static readonly int iNextFreeRewardTimeDelay = 14400;
    public static readonly int iHourlyRewardsCoin = 40;
    public static readonly int iNextDailyRewardTimeDelay = 86400;

    /// <summary>
    /// Looked up again on each access. The product name selects the store, so changing that
    /// constant would point these properties at a different store.
    /// </summary>
    private static LocalStorage Store => LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME);

    /// <summary>
    /// The first read grants 500, so a 100-coin fee on a fresh store reads 500 and writes 400.
    /// Nothing here stops a negative balance; the main menu raises one to 0 when it is created.
    /// </summary>
    public static int Coins { get => SeededInt(LocalStorageKeys.COINS, 500); set => Store.SetInt(LocalStorageKeys.COINS, value); }
    public static int Gems { get => SeededInt(LocalStorageKeys.GEMS, 10); set => Store.SetInt(LocalStorageKeys.GEMS, value); }
    /// <summary>
    /// The random nickname is drawn once, when the key is absent, and stored, so later reads return
    /// the same name.
    /// </summary>
    public static string? PlayerName { get => SeededText(LocalStorageKeys.PLAYER_NAME, static () => PW_Util.RandomNickname); set => Store.SetString(LocalStorageKeys.PLAYER_NAME, value); }
    public static string? PlayerID { get => SeededText(LocalStorageKeys.PLAYER_ID, NewPlayerId); set => Store.SetString(LocalStorageKeys.PLAYER_ID, value); }
    public static int XP { get => SeededInt(LocalStorageKeys.XP, 0); set => Store.SetInt(LocalStorageKeys.XP, value); }
    public static int AvatarIndex { get => SeededInt(LocalStorageKeys.AVATAR_INDEX, 1); set => Store.SetInt(LocalStorageKeys.AVATAR_INDEX, value); }
    /// <summary>
    /// Read without seeding, so checking it does not mark the profile as set up; the main menu
    /// writes true when it sends a first run to the nickname screen.
    /// </summary>
    public static bool isProfileInit { get => Store.GetBool(LocalStorageKeys.IS_PROFILE_INIT); set => Store.SetBool(LocalStorageKeys.IS_PROFILE_INIT, value); }
    public static bool IsTaunt { get => SeededFlag(LocalStorageKeys.IS_TAUNT, true); set => Store.SetBool(LocalStorageKeys.IS_TAUNT, value); }
    /// <summary>
    /// PlaySoundFX reads this on every call, so a change takes effect from the next sound; setting
    /// it does not stop one already playing.
    /// </summary>
    public static bool IsSound { get => SeededFlag(LocalStorageKeys.IS_SOUND, true); set => Store.SetBool(LocalStorageKeys.IS_SOUND, value); }
    public static bool IsMusic { get => SeededFlag(LocalStorageKeys.IS_MUSIC, true); set => Store.SetBool(LocalStorageKeys.IS_MUSIC, value); }
    public static bool IsChat { get => SeededFlag(LocalStorageKeys.IS_CHAT, true); set => Store.SetBool(LocalStorageKeys.IS_CHAT, value); }
    public static bool IsShowRateUS { get => SeededFlag(LocalStorageKeys.IS_RATEUS, true); set => Store.SetBool(LocalStorageKeys.IS_RATEUS, value); }
    public static int RateUsCout { get => SeededInt(LocalStorageKeys.RATEUS_COUT, 0); set => Store.SetInt(LocalStorageKeys.RATEUS_COUT, value); }
    public static int RateUsShowAt { get => SeededInt(LocalStorageKeys.RATEUS_SHOW_AT, 1); set => Store.SetInt(LocalStorageKeys.RATEUS_SHOW_AT, value); }
    public static int TotalRounds { get => Store.GetInt(LocalStorageKeys.TOTAL_ROUNDS); set => Store.SetInt(LocalStorageKeys.TOTAL_ROUNDS, value); }
    public static int TotalWins { get => Store.GetInt(LocalStorageKeys.TOTAL_WINS); set => Store.SetInt(LocalStorageKeys.TOTAL_WINS, value); }
    public static int TotalOnlineWins { get => Store.GetInt(LocalStorageKeys.TOTAL_ONLINE_WINS); set => Store.SetInt(LocalStorageKeys.TOTAL_ONLINE_WINS, value); }
    public static int TotalFriendsWins { get => Store.GetInt(LocalStorageKeys.TOTAL_FRIENDS_WINS); set => Store.SetInt(LocalStorageKeys.TOTAL_FRIENDS_WINS, value); }
    public static int TotalComputerWins { get => Store.GetInt(LocalStorageKeys.TOTAL_COMPUTER_WINS); set => Store.SetInt(LocalStorageKeys.TOTAL_COMPUTER_WINS, value); }
    public static int WinStreak { get => Store.GetInt(LocalStorageKeys.WIN_STREAK); set => Store.SetInt(LocalStorageKeys.WIN_STREAK, value); }
    public static int CurrWinStreak { get => Store.GetInt(LocalStorageKeys.CURRENT_WIN_STREAK); set => Store.SetInt(LocalStorageKeys.CURRENT_WIN_STREAK, value); }
    public static int CurrentSkinId { get => SeededInt(LocalStorageKeys.CURRENT_SKIN_ID, 1); set => Store.SetInt(LocalStorageKeys.CURRENT_SKIN_ID, value); }
    public static string? CurrentPackId { get => SeededText(LocalStorageKeys.PACKEG_SKIN_ID, static () => "IGH-001"); set => Store.SetString(LocalStorageKeys.PACKEG_SKIN_ID, value); }
    /// <summary>
    /// The default is the four-letter text "null", not a null reference, so code testing for "no
    /// result yet" must compare text.
    /// </summary>
    public static string? last_round_result { get => SeededText(LocalStorageKeys.LAST_ROUND_RESULT, static () => "null"); set => Store.SetString(LocalStorageKeys.LAST_ROUND_RESULT, value); }
    public static bool IsFTUE { get => SeededFlag(LocalStorageKeys.IS_FTUE, true); set => Store.SetBool(LocalStorageKeys.IS_FTUE, value); }

    /// <summary>Unix seconds (UTC) as decimal text: when the next free coin bonus is due.</summary>
    public static string? nextFreePrize { get => SeededText(LocalStorageKeys.NEXT_FREE_COIN_TIME, static () => SecondsText(Pawnara.Util.CurrentUTCTimestamp + iNextFreeRewardTimeDelay)); set => Store.SetString(LocalStorageKeys.NEXT_FREE_COIN_TIME, value); }

    /// <summary>Unix seconds (UTC) as decimal text: when the next daily reward is due; a fresh install's is due at once.</summary>
    public static string? iNextDailyRewardTime { get => SeededText(LocalStorageKeys.NEXT_DAILY_REWARD_TIME, static () => SecondsText(Pawnara.Util.CurrentUTCTimestamp)); set => Store.SetString(LocalStorageKeys.NEXT_DAILY_REWARD_TIME, value); }

    /// <summary>
    /// The default numbers follow Blue 1, Green 2, Red 3, Yellow 4, not the clockwise seat order; a
    /// two-seat match against the computer uses Blue and Green, numbers 1 and 2.
    /// </summary>
    public static string? RedPlayerName { get => SeededText(LocalStorageKeys.RedPlayer, static () => "Player-3"); set => Store.SetString(LocalStorageKeys.RedPlayer, value); }
    public static string? YellowPlayerName { get => SeededText(LocalStorageKeys.YellowPlayer, static () => "Player-4"); set => Store.SetString(LocalStorageKeys.YellowPlayer, value); }
    public static string? GreenPlayerName { get => SeededText(LocalStorageKeys.GreenPlayer, static () => "Player-2"); set => Store.SetString(LocalStorageKeys.GreenPlayer, value); }
    public static string? BluePlayerName { get => SeededText(LocalStorageKeys.BluePlayer, static () => "Player-1"); set => Store.SetString(LocalStorageKeys.BluePlayer, value); }

    /// <summary>
    /// Sprite name of the player's avatar: "UserIcon_07", "UserIcon_10"; the first avatar's when the
    /// stored number names no picture (the stored value is left as it is).
    /// </summary>
    public static string AvatarName => AvatarNumbers.SpriteName(AvatarNumbers.OfAPicture(AvatarIndex));

    /// <summary>
    /// The key joins the avatar name and a fixed suffix, as in "UserIcon_07AvtarId". GetTextureId
    /// must build it identically, and changing the spelling would orphan saved entries.
    /// </summary>
    public static void SetTextureId(string avatarName, int index) => Store.SetInt(avatarName + "AvtarId", index);

    /// <summary>
    /// Returns -1 when nothing was stored for the avatar; the key test keeps that case distinct
    /// from a stored 0.
    /// </summary>
    public static int GetTextureId(string avatarName)
    {
        var key = avatarName + "AvtarId";
        return Store.HasKey(key) ? Store.GetInt(key) : -1;
    }

    private static int SeededInt(string key, int defaultValue)
    {
        // The test is for the key, not the value, so a stored 0 survives. Changing a default
        // therefore affects only stores that lack the key.
        if (!Store.HasKey(key))
            Store.SetInt(key, defaultValue);
        return Store.GetInt(key);
    }

    private static bool SeededFlag(string key, bool defaultValue)
    {
        // A stored false counts as present, so a switch the player turned off is not reset to its
        // true default.
        if (!Store.HasKey(key))
            Store.SetBool(key, defaultValue);
        return Store.GetBool(key);
    }

    /// <summary>
    /// Takes a function rather than a value because some defaults are random or depend on the
    /// clock; it runs only when the key is absent.
    /// </summary>
    private static string? SeededText(string key, Func<string> defaultValue)
    {
        if (!Store.HasKey(key))
            Store.SetString(key, defaultValue());
        return Store.GetStringOrDefault(key);
    }

    /// <summary>
    /// Both bounds have six digits, so the id does too. It is drawn at random with no check that
    /// another player lacks it.
    /// </summary>
    private static string NewPlayerId() => Engine.Rng.Range(111111, 999999).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the stored text independent of the device's language settings.
    /// </summary>
    private static string SecondsText(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
