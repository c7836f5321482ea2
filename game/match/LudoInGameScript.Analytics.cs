/*
 * Reports the tutorial's match step, opened screens and round starts to analytics. RoundStartEvent
 * takes its player counts, fee and delay from RoundStartRow, which picks them by
 * PlayerProfile.round_type, so the round type, bot count and bet must be set in the profile before
 * it is called.
 */
using Quorvex.Analytics;

namespace Pawnara;

public sealed partial class LudoInGameScript
{
    private static string AppName => Pawnara.EventParameterMapping.APP_NAME;

    /// <summary>The fourth tutorial step is the first match starting.</summary>
    private static void ReportTutorialMatchStart()
    {
        if (!PlayerProfile.IsFTUE)
            return;
        PlayerProfile.ftue_step_no = 4;
        // The list counts from zero, so step 4 is entry 3.
        PlayerProfile.ftue_step_name = GameConfig.listTutorial[3];
        GameAnalyticsEventTracker.LogFTUE(AppName, 4, PlayerProfile.ftue_step_name, PlayerProfile.ftue_version);
    }

    private static void ReportScreen(string name) => ScreenReport.Opened(ScreenReport.Screen, name);

    /// <summary>
    /// The round-start report. Pass-and-play counts the seats in play: the scene always holds
    /// four seat objects, and counting those would report every round as a four-player one.
    /// </summary>
    private void RoundStartEvent()
    {
        var row = RoundStartRow();
        // A round type without a row sends no report.
        if (row == null)
            return;
        var (adults, bots, fee, delay) = row.Value;
        var hero = PW_PackManager.GetPackById(PlayerProfile.CurrentPackId)?.Name;
        GameAnalyticsEventTracker.LogRoundStarted(AppName, PlayerProfile.round_Id ?? "", PlayerProfile.round_type,
            PlayerProfile.round_start_type, adults, 0, bots, PlayerProfile.IsFTUE, fee, 0, 0, "", hero, null, delay);
    }

    /// <summary>
    /// Online, bots are taken out of the required player count: 4 needed with 1 bot gives 3 adults
    /// and 1 bot.
    /// </summary>
    private (int Adults, int Bots, int Fee, int Delay)? RoundStartRow() => PlayerProfile.round_type switch
    {
        "pass_n_play" => (SeatsInPlay(), 0, 0, 0),
        "vs_computer" => (1, PlayerProfile.iAiCounrt, 0, 0),
        "play_online" => (PlayerProfile.iPlayerNeedToJoinOnline - iOnlineBotInMatch, iOnlineBotInMatch, PlayerProfile.iBetAmaount, SecondsSinceMatchmaking()),
        "vs_friends" => (PlayerProfile.iPlayerJoinInVsFriend, 0, PlayerProfile.iBetAmaount, SecondsSinceMatchmaking()),
        _ => null,
    };

    /// <summary>
    /// Seats match by object name, so arrOfPlayers must hold the same names as the seat objects.
    /// </summary>
    private int SeatsInPlay() => arrPlayers.Count(s => PlayerProfile.arrOfPlayers.Contains(s.Object.Name));

    private static int SecondsSinceMatchmaking()
    {
        var now = DateTime.Now;
        // Subtracts in seconds since local midnight: at 10:01:05 the clock gives 36065, and a
        // stored 36000 yields 65.
        return (int)(now.Hour * 3600 + now.Minute * 60 + now.Second - PlayerProfile.lTimeNeededStartPVPMatch);
    }
}
