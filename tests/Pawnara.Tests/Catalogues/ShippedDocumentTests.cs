/*
 * Reads the packaged catalogues through the game's own managers, so a test fails if either a
 * document or its reader goes wrong. A TestWorld with the game's resources is made before each
 * test, and the managers load from it. Record counts are pinned, so adding or removing a record
 * means changing the number here. The other tests follow references between documents (pack to
 * taunt set, taunt to clip) and check the ranges and names that screens rely on.
 */
using System.Globalization;
using Engine;
using Pawnara;

namespace PawnaraTests.Catalogues;

/// <summary>The documents we ship: each loads and what one names in another is there.</summary>
public sealed class ShippedDocumentTests : IDisposable
{
    private readonly TestWorld t = new(gameResources: true);

    public void Dispose() => t.Dispose();

    [Fact]
    public void EveryDocumentLoadsItsRecords()
    {
        Assert.Equal(7, PW_PackManager.AllPacks.Count);
        Assert.Equal(7, PW_TauntManager.AllTaunts.Count);
        Assert.Equal(100, PW_LevelManager.AllAvatars.Count);
        Assert.Equal(12, PW_StoreManager.AllItems.Count);
        Assert.Equal(7, PW_DailyRewardManager.AllRewards.Count);
        Assert.Equal(24, AvatarManager.AllAvatars.Count);
        Assert.Equal(18, EmojiManager.AllAvatars.Count);
        Assert.Equal(16, TextChatManager.AllTextChats.Count);
        Assert.Equal(240, Assert.IsType<List<object?>>(PW_Util.NickNamesJson!["Names"]).Count);
        var botNames = Assert.IsType<List<object?>>(PW_Util.BotNickNamesJson!["Names"]);
        // Repeats are dropped before counting, so there must be 40 different bot names; the 240
        // nicknames above are counted with any repeats.
        Assert.Equal(40, botNames.Distinct().Count());
    }

    [Fact]
    public void EveryPackHasItsOwnTauntSetFourSkinsAndAPlainSkeletonId()
    {
        foreach (var pack in PW_PackManager.AllPacks)
        {
            var taunts = PW_TauntManager.GetTauntById(pack.OwnTauntId);
            // Checked first with the pack's id in the message, since the skin lookups below need
            // the set.
            Assert.True(taunts != null, $"{pack.PackID} names no taunt set");
            Assert.Equal(["1", "2", "3", "4"], pack.Skins);
            // These lists run beside the four skins. Split keeps empty entries, so "a,,c,d" still
            // counts as four.
            Assert.Equal(4, pack.SkinsCSV!.Split(',').Length);
            Assert.Equal(4, pack.SkinsAnimCSV!.Split(',').Length);
            // A malformed number throws and fails the test. The invariant culture makes "1.5" read
            // the same on a machine that writes decimals with a comma.
            Assert.All(pack.TimeScaleCSV!.Split(','), static s => float.Parse(s, CultureInfo.InvariantCulture));
            Assert.All(pack.Skins, skin => Assert.NotNull(taunts!.GetSkinById(skin)));
            Assert.Contains(pack.SkinIconId, pack.Skins);
            // The skeleton loader refuses an id with a folder or ".." in it, so such a pack would
            // never get its skeleton.
            Assert.True(ResourceIds.IsPlainName(pack.SkeletonData), $"{pack.PackID}: {pack.SkeletonData}");
        }
    }

    [Fact]
    public void TheDefaultPackIsOwnedFromTheStartAndEveryOtherPackHasAPrice()
    {
        Assert.True(PW_PackManager.GetPackById(PackItem.DefaultPackId)!.isPurchased);
        // The filter goes by isPurchased and not by id, so a pack marked as owned needs no price.
        // "or" belongs to the pattern: the value must be above 0 and the type one of the two.
        Assert.All(PW_PackManager.AllPacks.Where(static p => !p.isPurchased),
            static p => Assert.True(p.CurrValue() > 0 && p.CurrType() is "coin" or "gem", p.PackID));
    }

    [Fact]
    public void EveryTauntClipNamedIsThere()
    {
        var entries = PW_TauntManager.AllTaunts.SelectMany(static s => s.SkinTaunts!).ToList();
        // Seven taunt sets of four skins give 28 entries, and with six clips each the loop looks
        // up 168 names.
        Assert.Equal(28, entries.Count);
        foreach (var e in entries)
            foreach (var clip in new[] { e.Audio_GetCut, e.Audio_CutSomeone, e.Audio_GetOut, e.Audio_ReachHome, e.Audio_Idle, e.Audio_Store })
                Assert.True(clip != null && Assets.Exists(SkinTaunt.ClipFolder + clip), $"missing clip {clip}");
    }

    [Fact]
    public void LevelsRunWithoutGapsFromZeroWithFourWholeAwardsEach()
    {
        var levels = PW_LevelManager.AllAvatars;
        Assert.Equal(0, levels[0].MinXp);
        // MaxXp is inclusive: if one level ended at 99, the next would have to start at 100. A gap
        // would leave some XP without a level, and an overlap would give it two.
        for (var i = 1; i < levels.Count; i++)
            Assert.Equal(levels[i - 1].MaxXp + 1, levels[i].MinXp);
        Assert.All(levels, static l => Assert.All(l.XpsAwards!, static x => int.Parse(x, CultureInfo.InvariantCulture)));
        Assert.All(levels, static l => Assert.Equal(4, l.XpsAwards!.Count));
        // GetCurrLevel works from the profile's XP, so that is set first; 0 falls in the first
        // level, which is numbered 1.
        PlayerProfile.XP = 0;
        Assert.Equal(1, PW_LevelManager.GetCurrLevel()!.LevelNumber);
    }

    [Fact]
    public void StoreProductsAreCoinsOrGemsWithDistinctBillingIds()
    {
        var items = PW_StoreManager.AllItems;
        Assert.Equal(items.Count, items.Select(static i => i.PackageID).Distinct().Count());
        // An item in neither list makes the sum too small, and one in both makes it too large.
        Assert.Equal(items.Count, PW_StoreManager.CoinItems.Count + PW_StoreManager.GemItems.Count);
        Assert.All(items, static i => Assert.Same(i, PW_StoreManager.GetStoreItemByIdentifier(i.PackageID)));
    }

    [Fact]
    public void DailyRewardsFitTheSevenTilesAndGiveCoinsOrGems()
    {
        var rewards = PW_DailyRewardManager.AllVisibleRewards;
        Assert.Equal(7, rewards.Count);
        // The order counts too: day seven must come last.
        Assert.Equal(DRewardItem.Day7Id, rewards[^1].DailyId);
        Assert.All(rewards, static r => Assert.True(r.Type is "coin" or "gem" && r.Quantity > 0, r.DailyId));
    }

    [Fact]
    public void AvatarPicturesCarryTwoDigitNumbers()
    {
        // "UserIcon_07" passes, while "UserIcon_7" and "UserIcon_007" do not.
        Assert.All(AvatarManager.AllAvatars, static a => Assert.Matches("^UserIcon_[0-9]{2}$", a.Image));
        Assert.NotEmpty(AvatarManager.AllVisiblePlayerAvatars);
    }
}
