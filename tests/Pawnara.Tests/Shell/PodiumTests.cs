/*
 * Checks the podium shown at the end of a match: order of seats, win or loss, rewards, statistics,
 * reports and the ways out. A test picks the mode with VsComputer or PassAndPlay, then calls Show,
 * which activates the podium and hands it the seats; the mode has to be set first because the
 * podium reads it from the static PlayerProfile. Most effects, such as coins and statistics, are
 * there as soon as Show returns, while the coin flight and the rate-us offer need the host to run
 * on.
 */
using Engine;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests.Shell;

public sealed class PodiumTests
{
    private const string Podium = PodiumScreenBuilder.Name;

    /// <summary>
    /// Activation comes before UpdatePodiumRank, the call that ranks the seats and pays the reward.
    /// Calling Show twice in a test would therefore hand in a second result.
    /// </summary>
    private static PodiumScreen Show(ShellRun run, params PlayerProfile.PlayerData[] seats)
    {
        var podium = run.Find(Podium).GetComponent<PodiumScreen>()!;
        podium.Object.SetActive(true);
        podium.UpdatePodiumRank(seats.ToList());
        return podium;
    }

    /// <summary>
    /// Reads rows 0 to 3 from the top place down and leaves out the inactive ones, so the length of
    /// the array is also the number of seats shown.
    /// </summary>
    private static string[] Statuses(ShellRun run) =>
        Enumerable.Range(0, 4).Select(k => run.Find(Podium, "Row" + k)).Where(r => r.ActiveSelf)
            .Select(r => r.FindDeep("lbl_Status")!.GetComponent<Label>()!.Text).ToArray();

    /// <summary>
    /// The bot count is the number of opponents, without the local player: a table of four is
    /// VsComputer(3).
    /// </summary>
    private static void VsComputer(int bots)
    {
        PlayerProfile.isOnLineMode = false;
        PlayerProfile.IsAiMode = true;
        PlayerProfile.iAiCounrt = bots;
        PlayerProfile.round_type = "vs_computer";
    }

    /// <summary>
    /// No seat belongs to a local player in this mode, so tests leave isMe false on their seats.
    /// </summary>
    private static void PassAndPlay()
    {
        PlayerProfile.isOnLineMode = false;
        PlayerProfile.IsAiMode = false;
        PlayerProfile.round_type = "pass_n_play";
    }

    /// <summary>
    /// Against the computer only a first place earns the offer. In pass-and-play no seat is flagged
    /// as the local player, and the offer comes even though the seat named "Me" is second.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    public void Rate_us_is_offered_four_and_a_half_seconds_after_a_first_place_or_a_table_without_a_local_player(int myPlace, bool vsComputer, bool offered)
    {
        using var run = OverlayStage.Open();
        if (vsComputer)
            VsComputer(1);
        else
            PassAndPlay();
        var coins = PlayerProfile.Coins;
        Show(run, OverlayStage.Seat("Me", myPlace, vsComputer), OverlayStage.Seat("Other", 1 - myPlace));
        // The offer is due at 4.5 seconds, so it must be absent at 4.4 and decided at 4.6.
        run.Host.RunFor(4.4f);
        Assert.False(run.Shows(RateUsScreenBuilder.ObjectName));
        run.Host.RunFor(0.2f);
        Assert.Equal(offered, run.Shows(RateUsScreenBuilder.ObjectName));
        run.Host.RunFor(3f);
        var reward = offered ? 1000 : 0;
        // The match pays 25 in each case and the offer another 1000, so a first place ends 1025
        // above the start. The last wait lets the wallet label catch up with the balance.
        Assert.Equal(coins + 25 + reward, PlayerProfile.Coins);
        Assert.Equal(PW_Util.DisplayIndianFormet(PlayerProfile.Coins), run.Text(Podium, "lbl_CoinsCount"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_falling_due_after_the_podium_is_hidden_or_its_scene_is_left_counts_and_pays_nothing(bool leaving)
    {
        using var run = OverlayStage.Open();
        PassAndPlay();
        var coins = PlayerProfile.Coins;
        var podium = Show(run, OverlayStage.Seat("a", 0), OverlayStage.Seat("b", 1));
        // Stops 0.1 seconds before the offer is due, then hides the podium or asks for another
        // scene.
        run.Host.RunFor(4.4f);
        if (leaving)
            run.World.Scenes.Load(OverlayStage.Name);
        else
            podium.Object.SetActive(false);
        // Stands for the timer firing late. Nothing may be shown, the two rate-us counters keep
        // their starting values, and only the 25 for the match is paid.
        podium.ShowRateUs();
        Assert.False(run.Shows(RateUsScreenBuilder.ObjectName));
        Assert.Equal((0, 1), (PlayerProfile.RateUsCout, PlayerProfile.RateUsShowAt));
        Assert.Equal(coins + 25, PlayerProfile.Coins);
    }

    /// <summary>
    /// Place -1 means unplaced, and such seats follow the placed ones. With places -1, 1, 0, 2 for
    /// a to d, the order is c, b, d, a. When two seats claim the same place only the first is kept,
    /// so 0, 0, 1 gives a, c; a place outside the table, such as 5, is dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0 }, new[] { "b", "a" })]
    [InlineData(new[] { -1, 1, 0, 2 }, new[] { "c", "b", "d", "a" })]
    [InlineData(new[] { 0, 0, 1 }, new[] { "a", "c" })]
    [InlineData(new[] { 5, 0, -1 }, new[] { "b", "c" })]
    public void Seats_are_shown_by_place_then_the_unplaced_in_list_order(int[] places, string[] expected)
    {
        var seats = places.Select((p, i) => OverlayStage.Seat(((char)('a' + i)).ToString(), p)).ToList();
        Assert.Equal(expected, PodiumScreen.InPlaceOrder(seats).Select(s => s.sName));
    }

    /// <summary>
    /// With four seats only the last place loses, so place 1, counted from zero, is a win: it
    /// raises the current streak from 2 to 3 and the best streak with it.
    /// </summary>
    [Fact]
    public void Second_of_four_against_the_computer_is_a_winner_counts_the_win_and_is_paid_twenty_five()
    {
        using var run = OverlayStage.Open();
        VsComputer(3);
        PlayerProfile.CurrWinStreak = 2;
        PlayerProfile.WinStreak = 2;
        var coins = PlayerProfile.Coins;
        Show(run, OverlayStage.Seat("Bot A", 0), OverlayStage.Seat("Me", 1, true), OverlayStage.Seat("Bot B", 2), OverlayStage.Seat("Bot C", 3));
        Assert.Equal(["WINNER", "WINNER", "WINNER", "LOSER"], Statuses(run));
        // The local player's row shows "You" in place of the seat's name.
        Assert.Equal("You", run.Find(Podium, "Row1").FindDeep("lbl_Name")!.GetComponent<Label>()!.Text);
        Assert.Equal("won", PlayerProfile.round_result);
        Assert.Equal(coins + 25, PlayerProfile.Coins);
        Assert.Equal((1, 1, 1), (PlayerProfile.TotalRounds, PlayerProfile.TotalWins, PlayerProfile.TotalComputerWins));
        Assert.Equal((3, 3), (PlayerProfile.CurrWinStreak, PlayerProfile.WinStreak));
        Assert.Equal(1000, run.Find(Podium, "bgSprite").GetComponent<Sprite>()!.Height);
        var report = run.Analytics().Single(l => l.Name == "round_end");
        // One adult and three bots: the bot count comes from the mode set up above, and the local
        // player is the only human.
        Assert.Equal((1, 3, "won"), (report.Param("round_adult_players").GetInt32(), report.Param("round_bot_players").GetInt32(), report.Param("round_result").GetString()));
    }

    [Fact]
    public void The_last_place_loses_its_streak_and_the_coins_fly_into_the_wallet_label()
    {
        using var run = OverlayStage.Open();
        VsComputer(1);
        PlayerProfile.CurrWinStreak = 4;
        // Chosen so that 25 more crosses 100000, which also tests the Indian grouping of digits:
        // 99,990 becomes 1,00,015.
        PlayerProfile.Coins = 99990;
        Show(run, OverlayStage.Seat("Me", 1, true), OverlayStage.Seat("Bot", 0));
        Assert.Equal("lost", PlayerProfile.round_result);
        Assert.Equal(0, PlayerProfile.CurrWinStreak);
        Assert.Equal(0, PlayerProfile.TotalWins);
        Assert.Equal(1, PlayerProfile.TotalRounds);
        // The balance is paid at once, while the label keeps the old amount until the coins have
        // landed.
        Assert.Equal(100015, PlayerProfile.Coins);
        var label = run.Find(Podium, "lbl_CoinsCount").GetComponent<Label>()!;
        Assert.Equal("99,990", label.Text);
        // At 0.6 seconds a flying coin hangs under the reward icon, at 0.8 one is under the
        // wallet's icon, and by 3.3 they are gone and the label shows the new balance.
        run.Host.RunFor(0.6f);
        Assert.NotNull(run.Find(Podium, "rewardCoinsIcon").FindChild("CoinGemIcon"));
        run.Host.RunFor(0.2f);
        Assert.NotNull(run.Find(Podium, "m_CoinIcon").FindChild("CoinGemIcon"));
        run.Host.RunFor(2.5f);
        Assert.Equal("1,00,015", label.Text);
        Assert.Null(run.Find(Podium, "m_CoinIcon").FindChild("CoinGemIcon"));
    }

    [Fact]
    public void Pass_and_play_pays_the_reward_but_changes_no_statistics_and_sends_no_round_report()
    {
        using var run = OverlayStage.Open();
        PassAndPlay();
        var coins = PlayerProfile.Coins;
        // Meera has no place, so she takes the last row and is the only loser.
        Show(run, OverlayStage.Seat("Asha", 1), OverlayStage.Seat("Ravi", 0), OverlayStage.Seat("Meera", -1));
        Assert.Equal(["WINNER", "WINNER", "LOSER"], Statuses(run));
        Assert.Equal(coins + 25, PlayerProfile.Coins);
        Assert.Equal(0, PlayerProfile.TotalRounds);
        Assert.DoesNotContain(run.Analytics(), l => l.Name == "round_end");
        Assert.Equal(850, run.Find(Podium, "bgSprite").GetComponent<Sprite>()!.Height);
        Assert.True(run.Find(Podium, "m_ReplayButton").ActiveSelf);
    }

    /// <summary>
    /// The height grows by 100, 100 and then 150, so it cannot be worked out from the row count
    /// with one fixed step.
    /// </summary>
    [Theory]
    [InlineData(1, 650)]
    [InlineData(2, 750)]
    [InlineData(3, 850)]
    [InlineData(4, 1000)]
    public void The_card_follows_the_number_of_rows(int rows, int height)
    {
        using var run = OverlayStage.Open();
        PassAndPlay();
        Show(run, Enumerable.Range(0, rows).Select(i => OverlayStage.Seat("P" + i, i)).ToArray());
        Assert.Equal(height, run.Find(Podium, "bgSprite").GetComponent<Sprite>()!.Height);
        Assert.Equal(rows, Enumerable.Range(0, 4).Count(k => run.Find(Podium, "Row" + k).ActiveSelf));
    }

    [Fact]
    public void The_first_match_ends_the_tutorial_with_step_five_once()
    {
        using var run = OverlayStage.Open();
        VsComputer(1);
        // A fresh run starts with the tutorial still open; the check makes sure the change below
        // is the podium's doing.
        Assert.True(PlayerProfile.IsFTUE);
        Show(run, OverlayStage.Seat("Me", 0, true), OverlayStage.Seat("Bot", 1));
        Assert.False(PlayerProfile.IsFTUE);
        var step = Assert.Single(run.Analytics(), l => l.Name == "ftue" && l.Param("ftue_step_no").GetInt32() == 5);
        // Step numbers count from one and the list from zero, so step 5 is entry 4.
        Assert.Equal(GameConfig.listTutorial[4], step.Param("ftue_step_name").GetString());
        Assert.False(run.Analytics().Single(l => l.Name == "round_end").Param("level_first_play").GetBoolean());
    }

    [Fact]
    public void Replay_gives_the_others_the_remaining_skins_and_starts_with_an_empty_results_list()
    {
        // Replay enters the real match scene, so the game is launched and made ready first, and
        // only then is the overlay stage loaded.
        using var run = new ShellRun(extraScenes: OverlayStage.Register);
        run.LaunchReadyToPlay();
        run.Load(OverlayStage.Name);
        VsComputer(1);
        PlayerProfile.CurrentSkinId = 3;
        PlayerProfile.listPlayerData.Add(OverlayStage.Seat("Me", 0, true));
        Show(run, OverlayStage.Seat("Me", 0, true), OverlayStage.Seat("Bot", 1));
        var taps = run.Taps;
        run.Tap(Podium, "m_ReplayButton");
        Assert.Equal(taps + 1, run.Taps);
        Assert.Equal(MatchScene.Name, run.World.Scenes.CurrentName);
        // The player keeps skin 3, which leaves 1, 2 and 4 for the others. They are sorted here
        // because their order in the list is not part of the rule.
        Assert.Equal([1, 2, 4], PlayerProfile.listOfSkinIDs.Order());
        Assert.Equal(("restart", "won"), (PlayerProfile.round_start_type, PlayerProfile.last_round_result));
    }

    [Fact]
    public void Home_turns_the_buttons_off_keeps_the_result_and_goes_to_the_menu()
    {
        using var run = OverlayStage.Open();
        VsComputer(1);
        var podium = Show(run, OverlayStage.Seat("Me", 1, true), OverlayStage.Seat("Bot", 0));
        // The handler is called directly and both buttons are checked before the next step, while
        // the podium is still the current scene. The menu is reached only once the host has
        // stepped.
        podium.HomeButtonTap(podium.m_HomeButton.Object);
        Assert.False(podium.m_HomeButton.Interactable);
        Assert.False(podium.m_ReplayButton.Interactable);
        Assert.Equal("lost", PlayerProfile.last_round_result);
        run.Host.Step();
        Assert.Equal(MainMenuScene.Name, run.World.Scenes.CurrentName);
    }
}
