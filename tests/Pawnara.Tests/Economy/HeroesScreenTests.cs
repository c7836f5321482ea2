/*
 * Drives the heroes screen of a launched menu: buying with coins or gems, being refused,
 * selecting, closing, tapping tiles and playing taunts. The constructor brings every test to the
 * same start, with the screen already opened from the bottom bar. A test then usually picks a pack
 * through Show, fills the wallet in the static PlayerProfile and taps a button. Results are read
 * back from the profile, the labels, the analytics, the played audio or the store on disk.
 */
using Engine;
using Engine.Widgets;
using Pawnara;
using PawnaraTests.Shell;

namespace PawnaraTests.Economy;

public sealed class HeroesScreenTests : IDisposable
{
    private readonly ShellRun run = new();
    private readonly PW_HerosScreenScript heroes;

    public HeroesScreenTests()
    {
        // Must be set before the launch: without it the menu opens on the nickname popup with the
        // top bar hidden, and there would be no bar to work from.
        PlayerProfile.isProfileInit = true;
        run.LaunchToMenu();
        heroes = run.Find(HerosScreenBuilder.ObjectName).GetComponent<PW_HerosScreenScript>()!;
        run.Tap(BottomHudBuilder.ObjectName, "m_HerosOffButton");
        run.Host.RunFor(1.6f);
        // Switched off after the wait, so a daily reward popup that came up during it is gone
        // before a test taps.
        run.Find(PW_DailyRewardScript.ObjectName).SetActive(false);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Fills the detail panel directly, without going through a tile, and returns the pack so that
    /// the test can take the price from it instead of hard-coding a number.
    /// </summary>
    private PackItem Show(string packId)
    {
        var pack = PW_PackManager.GetPackById(packId)!;
        heroes.UpdateDetailUI(pack);
        return pack;
    }

    private bool Shows(string name) => run.Find(HerosScreenBuilder.ObjectName, name).ActiveInScene;

    private string SelectCaption => run.Text(HerosScreenBuilder.ObjectName, "lbl_Select");

    [Fact]
    public void TheHeroesTabOpensTheScreenOnTheCurrentPackWithItsTileCentred()
    {
        Assert.True(run.Shows(HerosScreenBuilder.ObjectName));
        // One tile per visible pack, in the same order, is what lets the tests use one index for
        // both lists.
        Assert.Equal(PW_PackManager.AllVisiblePacks.Count, heroes.listPacks.Count);
        Assert.Equal("Royal Knights", run.Text(HerosScreenBuilder.ObjectName, "lbl_PackName"));
        Assert.Equal(PackItem.DefaultPackId, heroes.selectedPack!.PackID);
        Assert.Equal(0, heroes.iCurrentPackIndex);
        Assert.Equal(360f, heroes.listPacks[0].Position.X, 1f);
        Assert.Equal("Selected", SelectCaption);
    }

    /// <summary>
    /// A spare of 0 is the boundary: a wallet holding exactly the price is enough and ends empty.
    /// With 100 spare, exactly 100 must be left, so only the price was taken.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    public void BuyingACoinPackTakesItsPriceAndMakesItOwnedAndCurrent(int spare)
    {
        var pack = Show("IGH-002");
        // Single throws unless exactly one tile holds this pack, so the price badge checked before
        // and after the tap belongs to the pack being bought.
        var tile = heroes.listPacks.Select(static t => t.GetComponent<PW_PackItemScript>()!).Single(t => t.packItem == pack);
        Assert.True(tile.m_PackPriceBg!.ActiveSelf);
        PlayerProfile.Coins = pack.CurrValue() + spare;
        run.Tap(HerosScreenBuilder.ObjectName, "m_BuyButton");

        Assert.False(tile.m_PackPriceBg.ActiveSelf);

        Assert.Equal(spare, PlayerProfile.Coins);
        Assert.True(pack.isPurchased);
        Assert.Equal("IGH-002", PlayerProfile.CurrentPackId);
        Assert.Equal("Selected", SelectCaption);
        Assert.True(Shows("m_SelectButton"));
        Assert.Equal(PW_Util.DisplayIndianFormet(PlayerProfile.Coins), run.Text(TopHudBuilder.ObjectName, "lbl_CoinsCount"));
        Assert.False(run.Shows(PW_InsufficientCoinGem.ObjectName));
        // Exactly one economy event may be sent per purchase, and it carries the pack's price, not
        // the balance that is left.
        var economy = Assert.Single(run.Analytics(), l => l.Name == "economy");
        Assert.Equal("char_pack", economy.Param("econ_cat_2").GetString());
        Assert.Equal(pack.CurrValue(), economy.Param("gc").GetInt32());
    }

    [Fact]
    public void No_generation_of_the_store_on_disk_holds_a_pack_owned_without_its_price_taken()
    {
        var pack = Show("IGH-002");
        PlayerProfile.Coins = pack.CurrValue() + 7;

        run.Tap(HerosScreenBuilder.ObjectName, "m_BuyButton");

        Assert.True(pack.isPurchased);
        var owned = pack.PackID + ItemFlags.PurchasedSuffix;
        // Seven coins are left only once the price is taken, so each generation must hold the
        // owned key exactly when its coins are 7. The state before the purchase (no key, price + 7
        // coins) passes as false and false, the state after it as true and true; the key beside an
        // untaken price fails.
        Assert.All(GameStoreGenerations.Under(run.DataPath), g => Assert.Equal(g.ContainsKey(owned), (int?)g[LocalStorageKeys.COINS] == 7));
    }

    /// <summary>
    /// The wallet is one short of the price in the currency the pack costs, and the other currency
    /// is 0. That is the largest balance that must still be refused, and each row must get the
    /// wording for its own currency.
    /// </summary>
    [Theory]
    [InlineData("IGH-002", true)]
    [InlineData("IGH-005", false)]
    public void AShortWalletAsksForCoinsOrGemsAndChangesNothing(string packId, bool coins)
    {
        var pack = Show(packId);
        PlayerProfile.Coins = coins ? pack.CurrValue() - 1 : 0;
        PlayerProfile.Gems = coins ? 0 : pack.CurrValue() - 1;
        run.Tap(HerosScreenBuilder.ObjectName, "m_BuyButton");

        var prompt = run.Find(PW_InsufficientCoinGem.ObjectName).GetComponent<PW_InsufficientCoinGem>()!;
        Assert.True(prompt.Object.ActiveInScene);
        Assert.Equal("Alert", prompt.lbl_Title.Text);
        Assert.Equal(coins ? "You do not have enough Coins?" : "You do not have enough Gems?", prompt.lbl_Msg.Text);
        Assert.Equal("OKAY", prompt.lbl_OkayButtonText.Text);
        Assert.Equal(coins ? "GET COINS" : "GET GEMS", prompt.lbl_GetButtonText.Text);
        Assert.Equal(coins, prompt.bCoins);
        Assert.False(pack.isPurchased);
        Assert.Equal(PackItem.DefaultPackId, PlayerProfile.CurrentPackId);
        Assert.Equal(coins ? pack.CurrValue() - 1 : 0, PlayerProfile.Coins);
        Assert.Equal(coins ? 0 : pack.CurrValue() - 1, PlayerProfile.Gems);
        Assert.DoesNotContain(run.Analytics(), l => l.Name == "economy");
    }

    [Fact]
    public void AGemPackIsPaidInGemsAndTheCoinsStay()
    {
        var pack = Show("IGH-005");
        PlayerProfile.Gems = pack.CurrValue() + 3;
        // Coins are given a value of their own so that a charge to the wrong wallet would show:
        // gems must drop to 3 while these 50 stay.
        PlayerProfile.Coins = 50;
        run.Tap(HerosScreenBuilder.ObjectName, "m_BuyButton");
        Assert.Equal(3, PlayerProfile.Gems);
        Assert.Equal(50, PlayerProfile.Coins);
        Assert.Equal("IGH-005", PlayerProfile.CurrentPackId);
    }

    [Fact]
    public void SelectingAnotherOwnedPackMakesItCurrentAndTheCurrentOneChangesNothing()
    {
        Show(PackItem.DefaultPackId);
        run.Tap(HerosScreenBuilder.ObjectName, "m_SelectButton");
        Assert.Equal(PackItem.DefaultPackId, PlayerProfile.CurrentPackId);

        var pack = Show("IGH-003");
        pack.isPurchased = true;
        // Shown a second time because ownership was set by hand after the first call; this redraws
        // the panel, which then offers Select without any purchase.
        Show("IGH-003");
        Assert.Equal("Select", SelectCaption);
        run.Tap(HerosScreenBuilder.ObjectName, "m_SelectButton");
        Assert.Equal("IGH-003", PlayerProfile.CurrentPackId);
        Assert.Equal("Selected", SelectCaption);
        // With no callback set, selecting leaves the screen open.
        Assert.True(run.Shows(HerosScreenBuilder.ObjectName));
    }

    /// <summary>
    /// A callback changes how a purchase ends: the screen closes itself and passes true once,
    /// whereas without one it stays open showing Selected.
    /// </summary>
    [Fact]
    public void WithACallbackBuyingClosesTheScreenAndReportsBack()
    {
        var calls = new List<bool>();
        heroes.CallBack = calls.Add;
        var pack = Show("IGH-002");
        PlayerProfile.Coins = pack.CurrValue();
        run.Tap(HerosScreenBuilder.ObjectName, "m_BuyButton");
        Assert.Equal([true], calls);
        Assert.False(run.Shows(HerosScreenBuilder.ObjectName));
        Assert.Equal(0, PlayerProfile.Coins);
    }

    [Fact]
    public void TappingATileShowsItsPackAndMovesTheHighlight()
    {
        var tile = heroes.listPacks[2];
        // Calls the tile's own handler with the tile as the sender. Tile 2 must lead to visible
        // pack 2, and the highlight has to leave tile 0, where the screen opened.
        tile.GetComponent<PW_PackItemScript>()!.PackBgOnTap(tile);
        Assert.Equal(PW_PackManager.AllVisiblePacks[2].PackID, heroes.selectedPack!.PackID);
        Assert.True(tile.FindChild("SelectedBg")!.ActiveSelf);
        Assert.False(heroes.listPacks[0].FindChild("SelectedBg")!.ActiveSelf);
        Assert.True(Shows("m_BuyButton"));
    }

    [Fact]
    public void AnAvatarTapPlaysTheStoreTauntOnlyWhileNoOtherTauntSounds()
    {
        run.Tap(HerosScreenBuilder.ObjectName, "m_GreenAvatarButton");
        Assert.True(PW_GameManager.Instance.IsTauntPlaying);
        var taunts = run.Audio.Played.Count(p => p.Clip.Contains("Store"));
        Assert.Equal(1, taunts);
        run.Host.RunFor(1.2f);
        Assert.True(Shows("Panel_p2_S3_G"));

        run.Tap(HerosScreenBuilder.ObjectName, "m_RedAvatarButton");
        // Played keeps every clip so far, so a count still at 1 shows that the red avatar's tap
        // was ignored while the green one's taunt was sounding.
        Assert.Equal(1, run.Audio.Played.Count(p => p.Clip.Contains("Store")));
    }

    /// <summary>
    /// Each case stops the green avatar's taunt at a different point: no entry for its skin, a name
    /// that is a path out of the folder, or a name with no clip behind it. In all three the playing
    /// flag must be clear afterwards, since a flag left set would silence every later tap.
    /// </summary>
    [Theory]
    [InlineData("no taunt entry")]
    [InlineData("a refused clip name")]
    [InlineData("a clip that does not load")]
    public void A_taunt_that_cannot_sound_blocks_no_later_taunt(string damage)
    {
        var entry = TauntOf(heroes.selectedPack!, 0);
        switch (damage)
        {
            case "no taunt entry":
                PW_TauntManager.GetTauntById(heroes.selectedPack!.TauntId)!.SkinTaunts!.Remove(entry);
                break;
            case "a refused clip name":
                entry.Set(TauntItemSchema.Audio_Store, "../Menu/MenuSound");
                break;
            default:
                entry.Set(TauntItemSchema.Audio_Store, "No_Such_Clip");
                run.ExpectError("No audio clip at 'R_Pawnara/Sounds/Taunts/No_Such_Clip'");
                break;
        }

        run.Tap(HerosScreenBuilder.ObjectName, "m_GreenAvatarButton");
        run.Host.RunFor(6f);
        Assert.False(PW_GameManager.Instance.IsTauntPlaying);

        run.Tap(HerosScreenBuilder.ObjectName, "m_RedAvatarButton");
        Assert.Equal(1, run.Audio.Played.Count(p => p.Clip.Contains(TauntOf(heroes.selectedPack!, 1).Audio_Store!)));
        Assert.True(PW_GameManager.Instance.IsTauntPlaying);
    }

    /// <summary>
    /// Goes from the pack to its taunt and on to the entry for one of its skins. Column 0 is the
    /// green avatar's skin and column 1 the red one's.
    /// </summary>
    private static SkinTaunt TauntOf(PackItem pack, int column) =>
        PW_TauntManager.GetTauntById(pack.TauntId)!.GetSkinById(pack.Skins[column])!;

    [Fact]
    public void BackStartsTheMusicAgainAndAlwaysReportsToTheOpener()
    {
        var calls = new List<bool>();
        heroes.CallBack = calls.Add;
        // The menu music is silent while this screen is open, which makes the check after Back
        // meaningful. Back reports true even though nothing was bought or selected.
        Assert.False(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
        run.Tap(HerosScreenBuilder.ObjectName, "m_BackButton");
        Assert.Equal([true], calls);
        Assert.True(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
        Assert.False(run.Shows(HerosScreenBuilder.ObjectName));
    }
}
