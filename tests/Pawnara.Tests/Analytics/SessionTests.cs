/*
 * Drives launches, focus changes and rounds through AnalyticsWorld and compares the product events
 * that reach the log, in exact order. Two products share that log, so Product and Sent turn each
 * line into a "product:event" text that can be compared as a list. Tests that care only about
 * later events count the lines first and skip that many afterwards. Time moves only through the
 * run's clock or the span given to Relaunch.
 */
using Orrin;
using Quorvex.Analytics;

namespace PawnaraTests.Analytics;

public class SessionTests
{
    /// <summary>
    /// The product is told from the user properties: a line whose user object holds quor_total_sess
    /// is Quorvex, and any other line, even one with no user object, is counted as Pawnara.
    /// </summary>
    private static string Product(ServiceLogLine line) =>
        line.Field("user") is { } user && user.TryGetProperty("quor_total_sess", out _) ? "Quorvex" : "Pawnara";

    private static List<string> Sent(IEnumerable<ServiceLogLine> events) => events.Select(e => $"{Product(e)}:{e.Name}").ToList();

    [Fact]
    public void FirstLaunchSendsTheStudioEventsThenTheGameSession()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();

        Assert.Equal(["Quorvex:first_launch", "Quorvex:player_retained", "Quorvex:session_start", "Quorvex:ftue", "Pawnara:session_start"],
            Sent(run.ProductEvents()));
        // Index 3 is the ftue event in the order asserted above.
        var ftue = run.ProductEvents()[3];
        Assert.Equal(1, ftue.Param("ftue_step_no").GetInt32());
        Assert.Equal("qvrm_ft_01_load_complete", ftue.Param("ftue_step_name").GetString());
    }

    [Fact]
    public void LaterLaunchClosesThePreviousSessionsAndReportsTheDayCount()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        var first = run.ProductEvents().Count;

        run.Relaunch(TimeSpan.FromDays(4));

        Assert.Equal(["Quorvex:session_end", "Quorvex:d3_retained", "Quorvex:player_retained", "Quorvex:session_start",
            "Pawnara:session_end", "Pawnara:session_start"], Sent(run.ProductEvents().Skip(first)));
        // Days played counts days with a launch, not days gone by: two launches four days apart
        // give 2, while the same gap is enough for d3_retained.
        Assert.Equal(2, AnalyticsParameterTracking.getDaysPlayed("Pawnara"));
        Assert.Equal(2, AnalyticsParameterTracking.TotalSessions);
        Assert.Equal(0, AnalyticsParameterTracking.BackgroundTimeStamp);
    }

    /// <summary>
    /// The limit is inclusive: 119 seconds away sends nothing, while 120 ends and restarts both
    /// sessions, which makes four events.
    /// </summary>
    [Theory]
    [InlineData(119, 0)]
    [InlineData(120, 4)]
    public void ReturnFromTheBackgroundStartsNewSessionsFrom120Seconds(int seconds, int newEvents)
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        // A round is started first so that the round counters have something to lose when the new
        // sessions reset them.
        GameAnalyticsEventTracker.LogRoundStarted("Pawnara", "", "vs_computer", "", 1, 0, 1, true, 0, 0, 0, "", "", null, 2);
        var before = run.ProductEvents().Count;

        run.Host.SetFocus(false);
        run.Clock.Advance(TimeSpan.FromSeconds(seconds));
        run.Host.SetFocus(true);

        var after = run.ProductEvents().Skip(before).ToList();
        Assert.Equal(newEvents, after.Count);
        // Without a new session there is no order to compare and no counter reset to expect.
        if (newEvents == 0)
            return;
        Assert.Equal(["Pawnara:session_end", "Quorvex:session_end", "Quorvex:session_start", "Pawnara:session_start"], Sent(after));
        Assert.Equal(0, AnalyticsParameterTracking.getTotalRoundsInSess("Pawnara"));
        Assert.Equal(0, AnalyticsParameterTracking.TotalRoundsInSess);
    }

    [Fact]
    public void TimeInTheBackgroundCountsAsSessionTime()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        run.Clock.Advance(TimeSpan.FromSeconds(30));

        run.Host.SetFocus(false);
        run.Clock.Advance(TimeSpan.FromSeconds(60));
        run.Host.SetFocus(true);
        // The clock stands still between the return and this second loss of focus, so the stored
        // total of 90 is the 30 seconds in front plus the 60 behind.
        run.Host.SetFocus(false);

        Assert.Equal(90, LocalStorage.GetLocalStorage("Pawnara").GetLong(AnalyticsParameterTracking.kTotalTime_Key));
    }

    [Fact]
    public void FirstRoundSendsTheStudioTutorialStepsAndASecondRoundDoesNot()
    {
        using var run = new AnalyticsWorld();
        run.StartTracking();
        var before = run.ProductEvents().Count;

        GameAnalyticsEventTracker.LogRoundStarted("Pawnara", "", "vs_computer", "", 1, 0, 1, true, 0, 0, 0, "", "Pack", null, 2);
        // An abandoned round still completes the tutorial: the second ftue follows this round's
        // end, and the round won later adds none.
        RoundEnded("abandoned");
        GameAnalyticsEventTracker.LogRoundStarted("Pawnara", "", "vs_computer", "", 1, 0, 1, false, 0, 0, 0, "", "Pack", null, 2);
        RoundEnded("won");

        var sent = run.ProductEvents().Skip(before).ToList();
        Assert.Equal(["Pawnara:round_starting", "Pawnara:round_started", "Quorvex:ftue", "Quorvex:game_played", "Pawnara:round_end",
            "Quorvex:ftue", "Pawnara:round_starting", "Pawnara:round_started", "Pawnara:round_end"], Sent(sent));
        // Step 8 comes with the start of the first round and step 10 after its end.
        Assert.Equal([8, 10], sent.Where(e => e.Name == "ftue").Select(e => e.Param("ftue_step_no").GetInt32()));
        // The delay is the last argument given to LogRoundStarted.
        Assert.Equal(2, sent[0].Param("loading_delay").GetInt32());
    }

    private static void RoundEnded(string result) =>
        GameAnalyticsEventTracker.LogRoundEnded("Pawnara", "", "vs_computer", "", 1, 0, 1, false, result, 0, 0, 0, null, 0, 0, 0, "", "Pack", null);
}
