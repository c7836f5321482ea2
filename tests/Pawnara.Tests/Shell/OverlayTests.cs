/*
 * Checks the match's overlays on the overlay stage without a window or a running match. Each test
 * opens a fresh run, sets the static PlayerProfile values an overlay reads, switches the overlay
 * on, then taps, steps or runs the host and reads labels, sprites and flags back. Because
 * PlayerProfile is static, several tests put the mode values they changed back at their end. Times
 * given to the host are simulated, so waits of several seconds cost little.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Shell;

public sealed class OverlayTests
{
    private const string Pause = PausePopupBuilder.Name;

    /// <summary>
    /// The key is the setting's name inside the object's name: "Music" finds sprt_MusicOnOff_iCon.
    /// </summary>
    private static SceneObject Knob(ShellRun run, string key) => run.Find(Pause, $"sprt_{key}OnOff_iCon");

    [Fact]
    public void The_pause_popup_shows_each_setting_and_reports_its_opening()
    {
        using var run = OverlayStage.Open();
        // Chat is turned off before the popup opens, while music is left at its starting value of
        // on, so one opening covers both looks of a switch.
        PlayerProfile.IsChat = false;
        run.Find(Pause).SetActive(true);
        run.Host.Step();
        Assert.Equal(("On", "on_button", SettingsSwitch.KnobPosition(true)), (run.Text(Pause, "lbl_MusicOnOff"), Knob(run, "Music").GetComponent<Sprite>()!.SpriteName, Knob(run, "Music").LocalPosition));
        Assert.Equal(("Off", "off_button", SettingsSwitch.KnobPosition(false)), (run.Text(Pause, "lbl_ChatOnOff"), Knob(run, "Chat").GetComponent<Sprite>()!.SpriteName, Knob(run, "Chat").LocalPosition));
        Assert.Contains(run.Analytics(), l => l.Name == "ui_open" && l.Param("ui_name").GetString() == "pause");
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_music_and_every_switch_stores_its_setting()
    {
        using var run = OverlayStage.Open();
        var manager = PW_GameManager.Instance;
        manager.StartMenuMusic();
        run.Find(Pause).SetActive(true);
        run.Host.Step();
        // The stored setting and the music change within the tap itself, while the knob needs the
        // 0.15 seconds below to slide to its new place.
        run.Tap(Pause, "m_MusicButton");
        Assert.False(PlayerProfile.IsMusic);
        Assert.False(manager.m_bIsMenuMusicPlaying);
        run.Host.RunFor(0.15f);
        Assert.Equal(SettingsSwitch.KnobPosition(false), Knob(run, "Music").LocalPosition);
        run.Tap(Pause, "m_MusicButton");
        Assert.True(manager.m_bIsMenuMusicPlaying);
        run.Tap(Pause, "m_TauntButton");
        run.Tap(Pause, "m_ChatButton");
        Assert.False(PlayerProfile.IsTaunt);
        Assert.False(PlayerProfile.IsChat);
        // Counted right before the tap on the sound switch: that tap is still counted as one
        // although it turns the sound off.
        var taps = run.Taps;
        run.Tap(Pause, "m_SoundButton");
        Assert.False(PlayerProfile.IsSound);
        Assert.Equal(taps + 1, run.Taps);
    }

    [Fact]
    public void Resume_closes_the_pause_popup_and_quit_opens_the_quit_prompt()
    {
        using var run = OverlayStage.Open();
        run.Find(Pause).SetActive(true);
        run.Host.Step();
        run.Tap(Pause, "m_ResumeButton");
        Assert.False(run.Shows(Pause));
        run.Find(Pause).SetActive(true);
        // The back key has to close the popup just as the resume button does.
        run.Host.PressKey(Key.Back);
        Assert.False(run.Shows(Pause));
        run.Find(Pause).SetActive(true);
        run.Tap(Pause, "m_QuitButton");
        Assert.False(run.Shows(Pause));
        Assert.True(run.Shows(QuitPopupBuilder.Name));
        run.Tap(QuitPopupBuilder.Name, "m_NoButton");
        Assert.False(run.Shows(QuitPopupBuilder.Name));
    }

    /// <summary>
    /// The texts are read straight after the popup is switched on, with no step between, so they
    /// must be filled in on activation. Online the warning sits higher, at -45 against -63, and the
    /// coin with the fee is shown as well.
    /// </summary>
    [Theory]
    [InlineData(false, "Do you want to Quit this Game ?", -63f, false)]
    [InlineData(true, "Lose your Entry Fee ?", -45f, true)]
    public void The_quit_prompt_warns_of_the_fee_only_online(bool online, string warning, float y, bool coin)
    {
        using var run = OverlayStage.Open();
        PlayerProfile.isOnLineMode = online;
        PlayerProfile.iBetAmaount = 250;
        run.Find(QuitPopupBuilder.Name).SetActive(true);
        Assert.Equal(warning, run.Text(QuitPopupBuilder.Name, "lbl_Warning"));
        Assert.Equal(y, run.Find(QuitPopupBuilder.Name, "lbl_Warning").LocalPosition.Y);
        Assert.Equal(coin, run.Find(QuitPopupBuilder.Name, "m_Coin_iCon").ActiveSelf);
        if (online)
            Assert.Equal("250", run.Text(QuitPopupBuilder.Name, "lbl_BetValues"));
        PlayerProfile.isOnLineMode = false;
    }

    /// <summary>
    /// Online the table size comes from iPlayerNeedToJoinOnline and the first prize is iWinPrice,
    /// 900. Among friends it comes from iPlayerJoinInVsFriend and the prize is worked out from the
    /// stake of 100: two players pay 200, three pay 200 and 100, four pay 300 and 100. From three
    /// players on, the second gets the stake back, so the first takes (players - 1) * stake.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 2, true, "900", null)]
    [InlineData(false, 4, 0, false, "900", "100")]
    [InlineData(true, 0, 2, true, "200", null)]
    [InlineData(true, 0, 3, false, "200", "100")]
    [InlineData(true, 0, 4, false, "300", "100")]
    public void The_prize_information_shows_the_prizes_the_podium_pays(bool friends, int online, int friendCount, bool twoPanel, string first, string? second)
    {
        using var run = OverlayStage.Open();
        PlayerProfile.IsFriendMode = friends;
        PlayerProfile.iPlayerNeedToJoinOnline = online;
        PlayerProfile.iPlayerJoinInVsFriend = friendCount;
        PlayerProfile.iBetAmaount = 100;
        PlayerProfile.iWinPrice = 900;
        var info = run.Find(InfoPopupBuilder.Name).GetComponent<ShowInfoScreen>()!;
        info.Object.SetActive(true);
        info.ShowInfo();
        Assert.Equal(twoPanel, info.m_2P_Container.ActiveSelf);
        Assert.Equal(!twoPanel, info.m_4P_Container.ActiveSelf);
        Assert.Equal(first, (twoPanel ? info.p2_lbl_1stWinnerValue : info.p4_lbl_1stWinnerValue).Text);
        if (second != null)
            Assert.Equal(second, info.p4_lbl_2ndWinnerValue.Text);
        // Restores the shared mode values so that a later test does not start in friend mode or
        // with another table size.
        PlayerProfile.IsFriendMode = false;
        PlayerProfile.iPlayerNeedToJoinOnline = 2;
    }

    [Fact]
    public void The_prize_information_slides_down_hides_itself_after_five_seconds_and_then_ignores_return()
    {
        using var run = OverlayStage.Open();
        var info = run.Find(InfoPopupBuilder.Name).GetComponent<ShowInfoScreen>()!;
        info.Object.SetActive(true);
        info.ShowInfo();
        // After 0.5 seconds the panel is fully down. At 5.1 it has begun to leave and takes no
        // more touches, and at 5.4 it is back at its hidden place.
        run.Host.RunFor(0.5f);
        Assert.Equal(ShowInfoScreen.Shown, info.MovingPanel.LocalPosition);
        run.Host.RunFor(4.6f);
        Assert.False(info.isTouchEnable);
        run.Host.RunFor(0.3f);
        Assert.Equal(ShowInfoScreen.Hidden, info.MovingPanel.LocalPosition);
        var taps = run.Taps;
        // Calls the handler directly, which reaches it even though the panel is out of sight. An
        // unchanged tap count shows that the call was ignored.
        info.ReturnButtonOnTap(info.m_ReturnButton.Object);
        Assert.Equal(taps, run.Taps);
    }

    [Theory]
    [InlineData(0, "first token\nin wins", "super-fast-icon")]
    [InlineData(1, "All 4 Tokens\nto Win", "classic-icon")]
    [InlineData(2, "Fast forward\nclassic mode", "fast-foward-icon")]
    public void The_loading_cover_names_the_rule_variant_and_runs_its_dots(int mode, string text, string icon)
    {
        using var run = OverlayStage.Open();
        PlayerProfile.iGameMode = mode;
        run.Find(IngameLoadingBuilder.Name).SetActive(true);
        Assert.Equal(text, run.Text(IngameLoadingBuilder.Name, "lbl_GameModeName"));
        var sprite = run.Find(IngameLoadingBuilder.Name, "m_GameModeIcon").GetComponent<Sprite>()!;
        // The icon is scaled so that its longer side is 300, whatever the proportions of the
        // sprite.
        Assert.Equal((icon, 300), (sprite.SpriteName, Math.Max(sprite.Width, sprite.Height)));
        var seen = new List<string>();
        // Samples are taken at 0.21 seconds and then every 0.5, one for each change of the dots.
        // The cycle has six texts, from one dot to five and then none, so the seventh sample must
        // equal the first.
        run.Host.RunFor(0.21f);
        for (var i = 0; i < 7; i++)
        {
            seen.Add(run.Text(IngameLoadingBuilder.Name, "lbl_Matching"));
            run.Host.RunFor(0.5f);
        }
        Assert.Equal(["LOADING.", "LOADING..", "LOADING...", "LOADING....", "LOADING.....", "LOADING", "LOADING."], seen);
        // Two seconds would be four changes, so an equal text shows that the dots stop while the
        // cover is hidden.
        var hiddenAt = run.Text(IngameLoadingBuilder.Name, "lbl_Matching");
        run.Find(IngameLoadingBuilder.Name).SetActive(false);
        run.Host.RunFor(2f);
        Assert.Equal(hiddenAt, run.Text(IngameLoadingBuilder.Name, "lbl_Matching"));
        PlayerProfile.iGameMode = 0;
    }
}
