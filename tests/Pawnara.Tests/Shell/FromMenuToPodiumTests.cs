/*
 * Drives matches by tapping the menu's own buttons, and compares the podium, the wallet, the
 * statistics and the analytics lines with what the match should leave behind. Two tests let
 * TablePlayer play to the podium; the others end the match by quitting, restarting or removing a
 * player. Results are read from the static PlayerProfile and from LudoInGameScript.Instance, so a
 * value needed for comparison is taken before the tap that may change it. Scene changes are
 * followed by a step or a longer run where the new scene needs frames before it is checked.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>Whole runs of the game, headless: from the splash through the menu and a match to the podium and back.</summary>
public sealed class FromMenuToPodiumTests
{
    private const string Podium = PodiumScreenBuilder.Name;

    /// <summary>
    /// Reads the names in row order, Row0 first, and skips rows that are switched off, so the
    /// length of the list is the number of players ranked.
    /// </summary>
    private static List<string> RowNames(ShellRun run) =>
        Enumerable.Range(0, 4).Select(k => run.Find(Podium, "Row" + k)).Where(r => r.ActiveSelf)
            .Select(r => r.FindDeep("lbl_Name")!.GetComponent<Label>()!.Text).ToList();

    private static List<string> RowStatuses(ShellRun run) =>
        Enumerable.Range(0, 4).Select(k => run.Find(Podium, "Row" + k)).Where(r => r.ActiveSelf)
            .Select(r => r.FindDeep("lbl_Status")!.GetComponent<Label>()!.Text).ToList();

    [Fact]
    public void A_player_beats_or_loses_to_the_computer_from_the_menu_and_goes_home_from_the_podium()
    {
        // The seed is given, but the checks below work for either winner, so a change in the
        // game's use of random numbers need not break them.
        using var run = new ShellRun(seed: 5);
        run.LaunchReadyToPlay();
        var coins = PlayerProfile.Coins;
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputerPopupBuilder.Name, "m_RedButton");
        run.Tap(VsComputerPopupBuilder.Name, "m_Bot1Button");
        run.Tap(VsComputerPopupBuilder.Name, "m_FastModeButton");
        run.Tap(VsComputerPopupBuilder.Name, "m_PlayButton");
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
        run.Host.Step();
        Assert.True(run.Shows(IngameLoadingBuilder.Name));
        // The limit of 900 seconds turns a match that never ends into a failure instead of a hang.
        Assert.True(new TablePlayer(run).PlayToPodium(900f), "the match reaches the podium");

        Assert.Equal(2, RowNames(run).Count);
        Assert.Contains("You", RowNames(run));
        Assert.Equal(["WINNER", "LOSER"], RowStatuses(run));
        // The first row is the winner's, as the statuses just checked show, so the expected
        // profile values follow from who stands there.
        var won = RowNames(run)[0] == "You";
        Assert.Equal(won ? "won" : "lost", PlayerProfile.round_result);
        // The reward is 25 coins whether the player won or lost; a wallet of 100 would end at 125
        // either way.
        Assert.Equal(coins + 25, PlayerProfile.Coins);
        Assert.Equal(1, PlayerProfile.TotalRounds);
        Assert.Equal(won ? 1 : 0, PlayerProfile.TotalComputerWins);
        Assert.Equal(won ? 1 : 0, PlayerProfile.TotalWins);
        Assert.False(PlayerProfile.IsFTUE);
        Assert.Contains(run.Analytics(), l => l.Name == "round_end" && l.Param("round_mode").GetString() == "vs_computer");
        // The label is read three seconds later and must by then show the full wallet, written in
        // the game's own number format.
        run.Host.RunFor(3f);
        Assert.Equal(PW_Util.DisplayIndianFormet(PlayerProfile.Coins), run.Text(Podium, "lbl_CoinsCount"));

        run.Tap(Podium, "m_HomeButton");
        Assert.Equal(MainMenuScene.Name, run.World.Scenes.CurrentName);
        // The menu gets one frame before the check that the round's result has become the last
        // round's result.
        run.Host.Step();
        Assert.Equal(PlayerProfile.round_result, PlayerProfile.last_round_result);
        Assert.True(run.Shows("m_PlayWithComp"));
    }

    [Fact]
    public void Pass_and_play_reaches_the_podium_pays_the_reward_changes_no_statistics_and_replays()
    {
        using var run = new ShellRun(seed: 9);
        run.LaunchReadyToPlay();
        var coins = PlayerProfile.Coins;
        run.Tap("m_PlayWithLocalMul");
        run.Tap(PassAndPlayPopupBuilder.Name, "PlayerBgButton2");
        // Taken before play is tapped, while the setup popup still shows the choice; the seats of
        // the match and of the replay are both compared with it.
        var chosen = SetupAvatars(run);
        run.Tap(PassAndPlayPopupBuilder.Name, "m_PlayButton");
        run.Host.Step();
        Assert.Equal(chosen, SeatAvatars());
        Assert.True(new TablePlayer(run).PlayToPodium(900f), "the match reaches the podium");
        // Sorted by name because either seat may win, so the row order is not fixed.
        Assert.Equal(["Player-1", "Player-2"], RowNames(run).Order());
        Assert.Equal(coins + 25, PlayerProfile.Coins);
        // Unlike the match against the computer, this one counts neither a round nor a win, though
        // it pays the same 25 coins.
        Assert.Equal((0, 0), (PlayerProfile.TotalRounds, PlayerProfile.TotalWins));
        Assert.DoesNotContain(run.Analytics(), l => l.Name == "round_end");

        run.Tap(Podium, "m_ReplayButton");
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
        Assert.Equal("restart", PlayerProfile.round_start_type);
        run.Host.Step();
        Assert.False(run.Shows(Podium));
        // Two and not four: the replay must not add its seats to those of the match before.
        Assert.Equal(2, PlayerProfile.listPlayerData.Count);
        Assert.Equal(chosen, SeatAvatars());
        // Both sides are sorted, since only the set of avatars matters here and not the order of
        // the seats.
        Assert.Equal(chosen.Values.Order(), PlayerProfile.listPlayerData.Select(static p => p.sAvatar).Order());
    }

    /// <summary>The avatar each ticked seat row of the setup shows, by the seat's name.</summary>
    private static Dictionary<string, string?> SetupAvatars(ShellRun run) =>
        run.Find(PassAndPlayPopupBuilder.Name).GetComponent<GameModeScript>()!.arrUserSelect.Where(static s => s.bStats)
            .ToDictionary(static s => s.PlayerName, static s => s.Object.FindChild("sprt_Avatar")!.GetComponent<Sprite>()!.SpriteName);

    /// <summary>
    /// Keyed by player name like SetupAvatars, so the two dictionaries compare equal only if each
    /// name has kept its picture.
    /// </summary>
    private static Dictionary<string, string?> SeatAvatars() =>
        LudoInGameScript.Instance!.Players.ToDictionary(static p => p.PlayerName, static p => p.sprt_PlayerAvatar.SpriteName);

    [Fact]
    public void Quitting_a_match_through_the_pause_popup_keeps_the_wallet_and_marks_the_round_abandoned()
    {
        using var run = new ShellRun(seed: 5);
        run.LaunchReadyToPlay();
        PlayerProfile.Coins = 777;
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputerPopupBuilder.Name, "m_PlayButton");
        // Lets the match get under way before the pause button is tapped.
        run.Host.RunFor(3f);
        run.Tap("m_PauseButton");
        Assert.True(run.Shows(PausePopupBuilder.Name));
        run.Tap(PausePopupBuilder.Name, "m_QuitButton");
        Assert.Equal("Do you want to Quit this Game ?", run.Text(QuitPopupBuilder.Name, "lbl_Warning"));
        // The prompt's coin icon must stay hidden when a match against the computer is quit.
        Assert.False(run.Find(QuitPopupBuilder.Name, "m_Coin_iCon").ActiveSelf);
        run.Tap(QuitPopupBuilder.Name, "m_YesButton");
        Assert.Equal(MainMenuScene.Name, run.World.Scenes.CurrentName);
        Assert.Equal("abandoned", PlayerProfile.round_result);
        run.Host.Step();
        Assert.Equal("abandoned", PlayerProfile.last_round_result);
        // Restarting makes the next read come from what was saved, so the 777 coins are shown to
        // survive on disk and not just in memory.
        run.Restart();
        Assert.Equal(777, PlayerProfile.Coins);
    }

    [Fact]
    public void Closing_the_game_mid_match_saves_the_wallet_with_both_stores()
    {
        using var run = new ShellRun(seed: 5);
        run.LaunchReadyToPlay();
        PlayerProfile.Coins = 4321;
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputerPopupBuilder.Name, "m_PlayButton");
        run.Host.RunFor(5f);
        // No quit and no podium come first, so the wallet found afterwards rests on what was saved
        // up to and during the closing.
        run.Restart();
        Assert.Equal(4321, PlayerProfile.Coins);
    }

    [Fact]
    public void The_podium_comes_three_seconds_after_the_end_closes_the_pause_popup_and_pause_then_does_nothing()
    {
        using var run = new ShellRun(seed: 5);
        run.LaunchReadyToPlay();
        run.Tap("m_PlayWithComp");
        run.Tap(VsComputerPopupBuilder.Name, "m_PlayButton");
        run.Host.RunFor(3f);
        run.Tap("m_PauseButton");
        Assert.True(run.Shows(PausePopupBuilder.Name));
        var driver = LudoInGameScript.Instance!;
        // Removing the computer's player ends the match at once, which gives an exact moment to
        // count the three seconds from.
        driver.RemodePlayer(driver.Players.First(p => p.isAI).PlayerName);
        Assert.True(driver.isGameOver);
        // The two runs straddle the delay: at 2.9 seconds the podium must be absent, at 3.1 it
        // must be there.
        run.Host.RunFor(2.9f);
        Assert.False(run.Shows(Podium));
        run.Host.RunFor(0.2f);
        Assert.True(run.Shows(Podium));
        Assert.False(run.Shows(PausePopupBuilder.Name));
        // The handler is called directly, so it is the handler itself that must refuse, not some
        // screen lying over the button.
        driver.PauseButtonOnTap(driver.m_PauseButton!.Object);
        Assert.False(run.Shows(PausePopupBuilder.Name));
        Assert.False(run.Find("m_InfoButton").ActiveSelf);
    }
}
