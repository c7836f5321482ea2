/*
 * Checks how PlayerProfile keeps its values in the "Pawnara" local store: which reads write a
 * default, which leave no key behind, and what is still there after a restart. Each test first
 * builds a TestWorld through WithNicknames, then touches PlayerProfile's static properties, then
 * inspects the keys through GameStore or the raw file text through StoreFilesText. The world has
 * to come first because the properties have no instance to hand it to. Reading a seeded property
 * is itself the write, so the order of reads and HasKey checks matters.
 */
using Orrin;
using Pawnara;
using Util = Pawnara.Util;

namespace PawnaraTests.Shell;

public class PlayerProfileStoreTests
{
    /// <summary>
    /// With a single nickname in the resource the drawn name can only start with Asha, which the
    /// pattern in the player name test relies on.
    /// </summary>
    private static TestWorld WithNicknames()
    {
        var t = new TestWorld();
        t.AddResource("R_Pawnara/NickNames", """{"Names":["Asha"]}""");
        return t;
    }

    /// <summary>
    /// Asks for the store again at each use, so no check holds on to one fetched before a restart.
    /// </summary>
    private static LocalStorage GameStore => LocalStorage.GetLocalStorage("Pawnara");

    [Fact]
    public void SeededValuesAreWrittenOnFirstReadAndStatisticsAreNot()
    {
        using var t = WithNicknames();
        // Has to run before Coins is read, because that read creates the key.
        Assert.False(GameStore.HasKey("COINS0.1"));
        Assert.Equal(500, PlayerProfile.Coins);
        Assert.Equal(10, PlayerProfile.Gems);
        Assert.True(GameStore.HasKey("COINS0.1"));
        Assert.True(GameStore.HasKey("GEMS0.1"));

        // These reads answer 0 or false and store nothing, so a missing key here means "still at
        // its default".
        Assert.Equal(0, PlayerProfile.TotalWins);
        Assert.Equal(0, PlayerProfile.WinStreak);
        Assert.False(PlayerProfile.isProfileInit);
        Assert.False(GameStore.HasKey("TOTAL_WINS0.1"));
        Assert.False(GameStore.HasKey("WIN_STREAK0.1"));
        Assert.False(GameStore.HasKey("IS_PROFILE_INIT0.1"));
    }

    /// <summary>
    /// Each row carries a delegate instead of a value, so the property is read inside the test,
    /// once its world exists, and not while the table is built. The four seat names use bare keys;
    /// the other rows carry the 0.1 suffix.
    /// </summary>
    public static TheoryData<Func<object?>, string, object?> Defaults => new()
    {
        { () => PlayerProfile.XP, "XP0.1", 0 },
        { () => PlayerProfile.AvatarIndex, "AVATAR_INDEX0.1", 1 },
        { () => PlayerProfile.IsTaunt, "IS_TAUNT0.1", true },
        { () => PlayerProfile.IsSound, "IS_SOUND0.1", true },
        { () => PlayerProfile.IsMusic, "IS_MUSIC0.1", true },
        { () => PlayerProfile.IsChat, "IS_CHAT0.1", true },
        { () => PlayerProfile.IsShowRateUS, "IS_RATEUS0.1", true },
        { () => PlayerProfile.RateUsCout, "RATEUS_COUT0.1", 0 },
        { () => PlayerProfile.RateUsShowAt, "RATEUS_SHOW_AT0.1", 1 },
        { () => PlayerProfile.CurrentSkinId, "CURRENT_SKIN_ID0.1", 1 },
        { () => PlayerProfile.CurrentPackId, "PACKEG_SKIN_ID0.1", "IGH-001" },
        { () => PlayerProfile.last_round_result, "last_round_result0.1", "null" },
        { () => PlayerProfile.IsFTUE, "IS_FTUE0.1", true },
        { () => PlayerProfile.BluePlayerName, "BluePlayer", "Player-1" },
        { () => PlayerProfile.GreenPlayerName, "GreenPlayer", "Player-2" },
        { () => PlayerProfile.RedPlayerName, "RedPlayer", "Player-3" },
        { () => PlayerProfile.YellowPlayerName, "YellowPlayer", "Player-4" },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void EachSeededPropertyWritesItsDefaultUnderItsKey(Func<object?> read, string key, object? expected)
    {
        using var t = WithNicknames();
        Assert.Equal(expected, read());
        Assert.True(GameStore.HasKey(key));
    }

    [Fact]
    public void ValuesSurviveARestartAndFlagsAreStoredAsIntegers()
    {
        using var t = WithNicknames();
        // A negative balance is kept as it is: -20 comes back as -20, not as 0.
        PlayerProfile.Coins = -20;
        PlayerProfile.IsSound = false;
        PlayerProfile.TotalWins = 3;
        Assert.Contains("\"IS_SOUND0.1\":0", StoreFilesText(t));

        t.Restart();
        Assert.Equal(-20, PlayerProfile.Coins);
        Assert.False(PlayerProfile.IsSound);
        Assert.Equal(3, PlayerProfile.TotalWins);
    }

    [Fact]
    public void PlayerNameAndIdAreDrawnOnceAndKept()
    {
        using var t = WithNicknames();
        var name = PlayerProfile.PlayerName!;
        var id = PlayerProfile.PlayerID!;
        Assert.Matches("^Asha[0-9]{4}$", name);
        Assert.Matches("^[0-9]{6}$", id);
        // Both ends count, so the number always has six digits and needs no padding.
        Assert.InRange(int.Parse(id), 111111, 999998);

        t.Restart();
        Assert.Equal(name, PlayerProfile.PlayerName);
        Assert.Equal(id, PlayerProfile.PlayerID);
    }

    [Fact]
    public void TimersAreSeededAsDecimalSecondsFromNow()
    {
        using var t = WithNicknames();
        // The clock may tick between reads, so the seeded times are held between a reading taken
        // before and one taken after.
        var before = Util.CurrentUTCTimestamp;
        var daily = long.Parse(PlayerProfile.iNextDailyRewardTime!);
        var free = long.Parse(PlayerProfile.nextFreePrize!);
        var after = Util.CurrentUTCTimestamp;
        Assert.InRange(daily, before, after);
        // 14400 seconds is four hours: the free prize starts out that far ahead, while the daily
        // reward is due at once.
        Assert.InRange(free, before + 14400, after + 14400);
        // long.Parse would also accept a sign or surrounding spaces; the pattern rules those out.
        Assert.Matches("^[0-9]+$", PlayerProfile.nextFreePrize!);
    }

    [Theory]
    [InlineData(0, "UserIcon_00")]
    [InlineData(7, "UserIcon_07")]
    [InlineData(9, "UserIcon_09")]
    [InlineData(10, "UserIcon_10")]
    public void AvatarNamePadsSingleDigits(int index, string name)
    {
        using var t = WithNicknames();
        PlayerProfile.AvatarIndex = index;
        Assert.Equal(name, PlayerProfile.AvatarName);
    }

    [Fact]
    public void TextureIdsAreKeptPerDisplayName()
    {
        using var t = WithNicknames();
        // -1 is the answer for a name with nothing stored. The key is the display name followed by
        // "AvtarId", so an id belongs to the name and not to a seat.
        Assert.Equal(-1, PlayerProfile.GetTextureId("Player-1"));
        PlayerProfile.SetTextureId("Player-1", 4);
        Assert.Equal(4, PlayerProfile.GetTextureId("Player-1"));
        Assert.True(GameStore.HasKey("Player-1AvtarId"));
    }

    [Fact]
    public void AnalyticsConverterAnswersOnlyTheLastRoundResult()
    {
        using var t = WithNicknames();
        PlayerProfile.last_round_result = "won";
        Assert.Equal("won", EventParameterMapping.GetParameterValue("Pawnara", "last_round_result"));
        // A parameter the converter doesn't handle gives null, not an exception or an empty text.
        Assert.Null(EventParameterMapping.GetParameterValue("Pawnara", "xp_level"));
    }

    private static string StoreFilesText(TestWorld t) => PawnaraTests.Framework.StoreFiles.PlainText(t, "Pawnara");
}
