/*
 * Puts damaged counter texts or a throwing push client in place, launches the game to the menu and
 * checks what still came up. The theory damages one key in one product's store per row, then reads
 * the log, the service lines and the store after the launch. The fact swaps the push client
 * instead. In both, the damage must be in place between creating the run and launching it.
 */
using Engine;
using Orrin;
using Pawnara;
using PawnaraTests.Analytics;
using Platform;
using Quorvex.Analytics;
using QVConstants = Quorvex.QVConstants;

namespace PawnaraTests.Shell;

/// <summary>
/// A counter text of the analytics stores damaged on disk: the game still starts whole (billing,
/// the push token's hand-over, session counting), names the counter once, and writes it anew; and
/// one service that fails to start keeps none of the others from starting.
/// </summary>
public sealed class DamagedCounterStartupTests
{
    /// <summary>
    /// Each row gives the product whose store is damaged, the key and the text. The first four
    /// texts are broken JSON or the wrong shape; the last two are well formed, but their count is
    /// no number or, at 99999999999, is past the 32-bit limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { QVConstants.PlatformAppName, AnalyticsParameterTracking.kTotalSess_l7_Key, "not json" },
        { Pawnara.EventParameterMapping.APP_NAME, AnalyticsParameterTracking.kTotalSess_l7_Key, "not json" },
        { Pawnara.EventParameterMapping.APP_NAME, AnalyticsParameterTracking.kTotalSess_l7_Key, "[1,2]" },
        { QVConstants.PlatformAppName, AnalyticsParameterTracking.kGamesPlayed_Key, "{oops" },
        { QVConstants.PlatformAppName, AnalyticsParameterTracking.kTotalSess_l7_Key, DayMap("x") },
        { Pawnara.EventParameterMapping.APP_NAME, AnalyticsParameterTracking.kTotalSess_l7_Key, DayMap("99999999999") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void The_game_starts_whole_names_the_counter_once_and_writes_it_anew(string product, string key, string text)
    {
        using var run = new ShellRun();
        LocalStorage.GetLocalStorage(product).SetString(key, text);

        run.LaunchToMenu();

        Assert.True(PlatformServices.Billing.IsInitialised);
        var links = ServiceLogLine.ReadAll(Path.Combine(run.DataPath, LinkAttributionClient.LogFile));
        Assert.Contains(links, l => l.Call == "push_token");
        Assert.Equal(1, AnalyticsParameterTracking.getTotalSessions(product));
        // The key is matched with its quotes, so a longer key that contains this one is not
        // counted by mistake.
        Assert.Single(run.World.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains('"' + key + '"'));
        var rewritten = LocalStorage.GetLocalStorage(product).GetString(key);
        Assert.NotEqual(text, rewritten);
        // A different text alone could still be damaged, so the new one must also parse.
        Assert.NotNull(Orrin.Util.DeSerializeJSON(rewritten!));
        Assert.True(AnalyticsParameterTracking.getTotal_lk_7d_sess(product) >= 1);
    }

    [Fact]
    public void A_service_that_fails_to_start_keeps_neither_analytics_nor_billing_from_starting()
    {
        using var run = new ShellRun();
        PlatformServices.Push = new FailingPush();
        // The run fails on unexpected error lines when it is disposed. This one fragment begins
        // both messages checked below, for the start and for the token.
        run.ExpectError("[PW_GameManager] Starting push");

        run.LaunchToMenu();

        Assert.True(PlatformServices.Billing.IsInitialised);
        Assert.Equal(1, AnalyticsParameterTracking.getTotalSessions(Pawnara.EventParameterMapping.APP_NAME));
        Assert.True(run.World.LogSink.Contains("Starting push failed"));
        Assert.True(run.World.LogSink.Contains("Starting push token failed"));
    }

    private sealed class FailingPush : IPushClient
    {
        public void Start(string appId, Action<PushNotification>? onOpened, Action<PushNotification>? onReceived, bool showWhileInFocus) =>
            throw new InvalidOperationException("the push service is down");

        /// <summary>
        /// Throws as well, so the token request fails by itself and is logged apart from the failed
        /// start.
        /// </summary>
        public void RequestIds(Action<string, string> onIds) => throw new InvalidOperationException("the push service is down");
    }

    /// <summary>
    /// Builds a day map with one entry dated today in UTC; DayMap("x") gives a sess_map list
    /// holding one object that maps today to "x".
    /// </summary>
    private static string DayMap(string count) =>
        "{\"sess_map\":[{\"" + DayKey.ShortDate(DateTime.UtcNow) + "\":\"" + count + "\"}]}";
}
