/*
 * Tests the menu's top and bottom bars and what they open: the gift countdown, wallet and level
 * display, store tabs, profile, heroes, settings and the skin popup. The constructor launches the
 * menu as a returning player, with a recording launcher in place of the platform's. Tests write to
 * the static PlayerProfile, show the bar again or tap a button, and then advance the host's time
 * to let timers and animations run. The Taps count of the run tells how many button sounds were
 * heard.
 */
using Engine;
using Engine.Widgets;
using Pawnara;
using PawnaraTests.Shell;
using Platform;

namespace PawnaraTests.Economy;

public sealed class MenuBarsTests : IDisposable
{
    private readonly ShellRun run = new();
    private readonly RecordingUriLauncher links = new();
    private readonly PW_TopHudScript top;

    public MenuBarsTests()
    {
        // Both statics are set before the launch: the flag lets the menu open straight on its
        // bars, and the recorder catches links instead of handing them to the system.
        PlayerProfile.isProfileInit = true;
        PlatformServices.UriLauncher = links;
        run.LaunchToMenu();
        top = run.Find(TopHudBuilder.ObjectName).GetComponent<PW_TopHudScript>()!;
    }

    public void Dispose() => run.Dispose();

    private string TopText(string name) => run.Text(TopHudBuilder.ObjectName, name);

    /// <summary>
    /// Values written straight to PlayerProfile reach the labels when the bar is shown, so
    /// switching it off and on makes it read the profile again.
    /// </summary>
    private void ShowTopBarAgain()
    {
        top.Object.SetActive(false);
        top.Object.SetActive(true);
    }

    [Fact]
    public void AReturningPlayersGiftCountsDownAsSoonAsTheMenuOpens()
    {
        var gift = top.bonusScript!;
        Assert.True(gift.IsInvoking("UpdateTimer"));
        var left = gift.timer;
        // The launch itself takes some of the countdown, so up to 3 seconds may already be gone
        // when the test reads it.
        Assert.InRange(left, PlayerProfile.iNextFreeRewardTimeDelay - 3, PlayerProfile.iNextFreeRewardTimeDelay);
        // Two one-second ticks, with 0.05 seconds to spare so that the second one has surely run.
        run.Host.RunFor(2.05f);
        Assert.Equal(left - 2, gift.timer);
        Assert.Equal(RewardClock.Format(gift.timer), gift.lbl_RemainingTimer.Text);
    }

    [Fact]
    public void TheTopBarShowsTheProfileEachTimeItIsShown()
    {
        PlayerProfile.Coins = 100000;
        PlayerProfile.Gems = 1234;
        PlayerProfile.PlayerName = "Dicey";
        PlayerProfile.AvatarIndex = 10;
        PlayerProfile.XP = 150;
        ShowTopBarAgain();
        // Digits are grouped the Indian way, the last three and then pairs, so 100000 reads
        // 1,00,000. Below a lakh this looks like the usual grouping, as the 1,234 gems show.
        Assert.Equal("1,00,000", TopText("lbl_CoinsCount"));
        Assert.Equal("1,234", TopText("lbl_GemsCount"));
        Assert.Equal("Dicey", TopText("lbl_PlayerName"));
        Assert.Equal("level : 2", TopText("lbl_LevelNumber"));
        Assert.Equal(PW_LevelManager.GetCurrLevelPer(), top.XpBar!.Value);
        Assert.Equal("UserIcon_10", top.sprt_Avatar!.SpriteName);
        Assert.Equal(60, top.sprt_Avatar.Height);
        Assert.False(top.txt_PlayeriCon!.Object.ActiveSelf);
    }

    [Fact]
    public void BeyondTheLevelTableTheBarStillShowsTheLastLevel()
    {
        // The largest possible XP lies beyond the last row of the level table. The bar must then
        // show that last row's number and be full, not fail to find a level.
        PlayerProfile.XP = int.MaxValue;
        ShowTopBarAgain();
        Assert.Equal("level : " + PW_LevelManager.AllAvatars[^1].LevelNumber, TopText("lbl_LevelNumber"));
        Assert.Equal(1f, top.XpBar!.Value);
    }

    [Fact]
    public void ACorruptGiftTimeLeavesTheBarFilled()
    {
        // This text cannot be read as a time. The coins label must be filled all the same, and the
        // bar must survive the next frame.
        PlayerProfile.nextFreePrize = "not a time";
        PlayerProfile.Coins = 777;
        ShowTopBarAgain();
        Assert.Equal("777", TopText("lbl_CoinsCount"));
        run.Host.Step();
        Assert.True(run.Shows(TopHudBuilder.ObjectName));
    }

    [Fact]
    public void TheFreeBonusCreditsFortyAtOnceAndTheLabelFollowsTheLastCoin()
    {
        PlayerProfile.Coins = 500;
        ShowTopBarAgain();
        top.UpdateCoinsAndGems(top.m_CoinIcon!.Parent!);
        // The profile is credited at once, before any coin has flown, so leaving during the
        // animation loses nothing; only the label waits.
        Assert.Equal(540, PlayerProfile.Coins);
        Assert.Equal("500", TopText("lbl_CoinsCount"));
        // That is 1.15 seconds in, with the label still at 500. The next 0.15 seconds take it to
        // 1.30, by when it must read 540, so the change is pinned between the two.
        run.Host.RunFor(0.2f + 6 * 0.15f + 0.05f);
        Assert.Equal("500", TopText("lbl_CoinsCount"));
        run.Host.RunFor(0.15f);
        Assert.Equal("540", TopText("lbl_CoinsCount"));
        run.Host.RunFor(1f);
        // The flying coins are children of the icon and must be gone at the end, or they would
        // pile up with each bonus.
        Assert.Empty(top.m_CoinIcon.Children);
    }

    [Theory]
    [InlineData("m_CoinsButton", true)]
    [InlineData("m_GemsButton", false)]
    public void TheWalletButtonsOpenTheMatchingStoreTab(string button, bool coins)
    {
        var store = top.storeScreenScript!;
        run.Tap(TopHudBuilder.ObjectName, button);
        Assert.True(store.Object.ActiveInScene);
        // Both containers are checked because they share one screen: the wrong tab left on would
        // lie together with the right one.
        Assert.Equal(coins, store.m_CoinsContainer.ActiveSelf);
        Assert.Equal(!coins, store.m_GemsContainer.ActiveSelf);
    }

    [Fact]
    public void TheProfileButtonOpensTheProfilePopup()
    {
        run.Tap(TopHudBuilder.ObjectName, "m_ProfileButton");
        Assert.True(run.Shows(ProfileScreenBuilder.ObjectName));
    }

    /// <summary>
    /// Each tab is a pair of objects, On and Off, of which one is active. Opening settings moves
    /// the On state from Play to Settings, and closing has to move it back.
    /// </summary>
    [Fact]
    public void TheSettingsTabOpensSettingsAndClosingThemSelectsPlayAgain()
    {
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_PlayOnButton").ActiveInScene);
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        Assert.True(run.Shows(SettingsScreenBuilder.ObjectName));
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_SettingsOnButton").ActiveInScene);
        Assert.False(run.Find(BottomHudBuilder.ObjectName, "m_PlayOnButton").ActiveInScene);
        run.Host.Step();
        run.Tap(SettingsScreenBuilder.ObjectName, "m_CloseButton");
        Assert.False(run.Shows(SettingsScreenBuilder.ObjectName));
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_PlayOnButton").ActiveInScene);
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_SettingsOffButton").ActiveInScene);
    }

    [Fact]
    public void TheHeroesTabOpensTheHeroesScreenOnceHeardAndClosingItSelectsPlayAgain()
    {
        run.Find(PW_DailyRewardScript.ObjectName).SetActive(false);
        // Read before the tap, so that only this press is counted. Opening the screen through the
        // tab must give one sound, not one from the tab and another from the menu.
        var taps = run.Taps;
        run.Tap(BottomHudBuilder.ObjectName, "m_HerosOffButton");
        Assert.True(run.Shows(HerosScreenBuilder.ObjectName));
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_HerosOnButton").ActiveInScene);
        Assert.Equal(taps + 1, run.Taps);
        run.Host.Step();

        run.Tap(HerosScreenBuilder.ObjectName, "m_BackButton");
        Assert.False(run.Shows(HerosScreenBuilder.ObjectName));
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_PlayOnButton").ActiveInScene);
        Assert.False(run.Find(BottomHudBuilder.ObjectName, "m_HerosOnButton").ActiveInScene);
        Assert.True(run.Find(BottomHudBuilder.ObjectName, "m_HerosOffButton").ActiveInScene);
    }

    [Fact]
    public void TheSettingsTabIsHeardOnce()
    {
        var taps = run.Taps;
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        Assert.True(run.Shows(SettingsScreenBuilder.ObjectName));
        Assert.Equal(taps + 1, run.Taps);
    }

    /// <summary>
    /// The main menu's fields have to point at the very objects of the bar and the screens, hence
    /// Same and not Equal. Otherwise the menu would act on buttons and screens the player does not
    /// see.
    /// </summary>
    [Fact]
    public void TheMenusHeroesAndSettingsButtonsAreTheBarsTabsAndItsHomeButtonIsHidden()
    {
        var main = run.World.FindBehaviour<MainMenuScript>()!;
        Assert.Same(run.Find(BottomHudBuilder.ObjectName, "m_HerosOffButton"), main.m_HerosButton!.Object);
        Assert.Same(run.Find(BottomHudBuilder.ObjectName, "m_SettingsOffButton"), main.m_SettingsButton!.Object);
        Assert.Same(run.Find(HerosScreenBuilder.ObjectName), main.m_HerosScreen!.Object);
        Assert.Same(run.Find(SettingsScreenBuilder.ObjectName), main.m_SettingsScreen);
        Assert.False(main.m_HomeButton!.ActiveSelf);
    }

    [Fact]
    public void TheMenusHeroesButtonOpensTheScreenWithNoAnswerWaiting()
    {
        var main = run.World.FindBehaviour<MainMenuScript>()!;
        // Stands for a callback left by an earlier opener. Opening from the menu has to clear it,
        // because a purchase with a callback set would close the screen and report to that opener.
        main.m_HerosScreen!.CallBack = _ => { };
        var taps = run.Taps;
        main.HerosButtonOnTap(null);
        Assert.True(run.Shows(HerosScreenBuilder.ObjectName));
        Assert.Null(main.m_HerosScreen.CallBack);
        Assert.Equal(taps + 1, run.Taps);
    }

    [Fact]
    public void SwitchingSoundOnIsSilentAndSwitchingItOffIsHeard()
    {
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        run.Host.Step();
        var before = run.Taps;
        run.Tap(SettingsScreenBuilder.ObjectName, "m_SoundButton");
        Assert.False(PlayerProfile.IsSound);
        // Switching off is heard because sound was still on at the press. Switching on adds
        // nothing, so the count stays at before + 1 after both taps.
        Assert.Equal(before + 1, run.Taps);
        Assert.Equal("Off", run.Text(SettingsScreenBuilder.ObjectName, "lbl_SoundOnOff"));
        run.Tap(SettingsScreenBuilder.ObjectName, "m_SoundButton");
        Assert.True(PlayerProfile.IsSound);
        Assert.Equal(before + 1, run.Taps);
        // The knob slides to its place, so time has to pass before its position is compared.
        run.Host.RunFor(0.2f);
        var knob = run.Find(SettingsScreenBuilder.ObjectName, "sprt_SoundOnOff_iCon");
        Assert.Equal("on_button", knob.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(SettingsSwitch.KnobPosition(true), knob.LocalPosition);
    }

    /// <summary>
    /// All three flags start on, so the first tap must give Off and the second On again.
    /// </summary>
    [Theory]
    [InlineData("m_ChatButton", "lbl_ChatOnOff")]
    [InlineData("m_TauntButton", "lbl_TauntOnOff")]
    [InlineData("m_MusicButton", "lbl_MusicOnOff")]
    public void EachSwitchFlipsItsStoredFlagBothWays(string button, string label)
    {
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        run.Host.Step();
        run.Tap(SettingsScreenBuilder.ObjectName, button);
        Assert.Equal("Off", run.Text(SettingsScreenBuilder.ObjectName, label));
        Assert.False(button switch { "m_ChatButton" => PlayerProfile.IsChat, "m_TauntButton" => PlayerProfile.IsTaunt, _ => PlayerProfile.IsMusic });
        run.Tap(SettingsScreenBuilder.ObjectName, button);
        Assert.Equal("On", run.Text(SettingsScreenBuilder.ObjectName, label));
    }

    [Fact]
    public void MusicOffStopsTheMenuMusicAndOnStartsIt()
    {
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        run.Host.Step();
        Assert.True(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
        run.Tap(SettingsScreenBuilder.ObjectName, "m_MusicButton");
        Assert.False(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
        run.Tap(SettingsScreenBuilder.ObjectName, "m_MusicButton");
        Assert.True(PW_GameManager.Instance.m_bIsMenuMusicPlaying);
    }

    [Fact]
    public void SettingsShowTheVersionAndOpenTheLinks()
    {
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        run.Host.Step();
        // Compared with the literal text, so a change of version or of the label's format has to
        // be made here too.
        Assert.Equal("v1.5.3.0(bv#12)(sv#1.24)", run.Text(SettingsScreenBuilder.ObjectName, "lbl_AppVersion"));
        run.Tap(SettingsScreenBuilder.ObjectName, "m_PrivacyPolictButton");
        run.Tap(SettingsScreenBuilder.ObjectName, "m_RateUsButton");
        // The list is compared whole, which checks the order of the two links and that nothing
        // else was opened.
        Assert.Equal([GameLinks.PrivacyPolicy, GameLinks.StorePage], links.Opened);
        Assert.Single(run.Analytics(), l => l.Name == "ui_open" && l.Param("ui_name").GetString() == "settings");
    }

    [Fact]
    public void ALinkNothingCanOpenShowsItsAddress()
    {
        // Makes the recorder report that the link could not be opened. The address must then
        // appear in a dialog, and all of its labels are joined because the test does not depend on
        // which one carries it.
        links.Opens = false;
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        run.Tap(SettingsScreenBuilder.ObjectName, "m_PrivacyPolictButton");
        run.Host.Step();
        var dialog = run.World.FindBehaviour<Orrin.AlertDialog>()!;
        Assert.NotNull(dialog);
        Assert.Contains(GameLinks.PrivacyPolicy, string.Join("\n", dialog.Object.GetComponentsInChildren<Label>().Select(static l => l.Text)));
    }

    /// <summary>
    /// Samples the time scale at 0.5, 1.5 and 3 seconds: 0, then 1, then 0 again. The loop stays
    /// the current animation while the gears rest, as only its speed is set to zero.
    /// </summary>
    [Fact]
    public void TheSettingsGearsTurnThenRestOnTheirLoop()
    {
        run.Tap(BottomHudBuilder.ObjectName, "m_SettingsOffButton");
        var gears = run.Find(SettingsScreenBuilder.ObjectName).GetComponent<PW_SettingsScreenScript>()!.Skeleton_Circut!;
        run.Host.RunFor(0.5f);
        Assert.Equal(PW_SettingsScreenScript.DecorationAnimation, gears.CurrentAnimation);
        Assert.Equal(0f, gears.TimeScale);
        run.Host.RunFor(1f);
        Assert.Equal(1f, gears.TimeScale);
        run.Host.RunFor(1.5f);
        Assert.Equal(0f, gears.TimeScale);
    }

    [Fact]
    public void TheSkinPopupStoresTheChosenSkinAndCloseStoresNothing()
    {
        var skins = run.Find(SkinScreenBuilder.ObjectName).GetComponent<PW_SkinScreenScript>()!;
        var calls = new List<bool>();
        skins.CallBack = calls.Add;
        skins.Object.SetActive(true);
        run.Host.RunFor(0.1f);
        // Tick marks count from 0 and skin ids from 1, so mark 0 belongs to skin 1, the one stored
        // at the start.
        Assert.True(skins.arrTickMark[0].ActiveSelf);
        Assert.Equal("3", skins.Skeleton_Skin_3!.SkinName);
        Assert.Equal("idle_green", skins.Skeleton_Skin_3.CurrentAnimation);
        run.Tap(SkinScreenBuilder.ObjectName, "m_ClosedButton");
        Assert.Equal(1, PlayerProfile.CurrentSkinId);
        Assert.Empty(calls);

        skins.Object.SetActive(true);
        run.Host.Step();
        run.Tap(SkinScreenBuilder.ObjectName, "m_Skin3_Button");
        Assert.Equal(3, PlayerProfile.CurrentSkinId);
        // The same list serves both halves: it was empty after Close, so the single true comes
        // from choosing skin 3.
        Assert.Equal([true], calls);
        Assert.False(skins.Object.ActiveSelf);
    }
}
