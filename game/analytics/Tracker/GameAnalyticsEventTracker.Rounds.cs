/*
 * Reports the start and end of a round, with AddRound, AddSpent and AddLevel filling the
 * parameters that both events share. A start also raises the round counters in
 * AnalyticsParameterTracking; an end leaves them alone. After the round event, each side reads the
 * counts of games and rounds and sends a platform tutorial step if the round is the first of the
 * player's first or second game.
 */
namespace Quorvex.Analytics;

// Round start and end: the round parameters, the round counters and the studio's first-round tutorial steps.
public sealed partial class GameAnalyticsEventTracker
{
    public static void LogRoundStarted(string productName, string? roundId, string? roundMode, string? roundStartType,
        int adultPlayers, int underagePlayers, int botPlayers, bool levelFirstPlay,
        int basicCurrSpentAmt, int premiumCurrSpentAmt, int thirdCurrSpentAmt,
        string? levelGrp, string? levelName, string? roundEquip, int iDelay)
    {
        var parameters = new OrderedDictionary<string, object?>();
        AddRound(parameters, roundId, roundMode, roundStartType, adultPlayers, underagePlayers, botPlayers, levelFirstPlay);
        AddSpent(parameters, basicCurrSpentAmt, premiumCurrSpentAmt, thirdCurrSpentAmt);
        AddLevel(parameters, levelGrp, levelName, roundEquip);
        // A delay of zero or less is left out instead of being sent as 0.
        if (iDelay > 0)
            parameters[loading_delay] = iDelay;
        Send(productName, round_starting, parameters);
        Send(productName, round_started);
        // The round is counted for the game and for the platform before ReportFirstRoundStart
        // runs, because that method compares totals that are meant to include this round. Passing
        // the platform as productName would count the round twice.
        CountRound(productName);
        CountRound(Platform);
        ReportFirstRoundStart();
    }

    public static void LogRoundEnded(string productName, string? roundId, string? roundMode, string? roundStartType,
        int adultPlayers, int underagePlayers, int botPlayers, bool levelFirstPlay,
        string? roundResult, int roundScore, int roundStar, int xpValueAdded, IDictionary<string, object?>? additionalParams,
        int basicCurrSpentAmt, int premiumCurrSpentAmt, int thirdCurrSpentAmt,
        string? levelGrp, string? levelName, string? roundEquip)
    {
        // Copies the caller's entries, so the caller's dictionary is not changed. The fixed
        // parameters are written afterwards and win over an extra entry with the same key.
        var parameters = additionalParams == null
            ? new OrderedDictionary<string, object?>()
            : new OrderedDictionary<string, object?>(additionalParams);
        AddRound(parameters, roundId, roundMode, roundStartType, adultPlayers, underagePlayers, botPlayers, levelFirstPlay);
        parameters[round_result] = roundResult;
        parameters[round_score] = roundScore;
        parameters[round_star] = roundStar;
        parameters[xp_value] = xpValueAdded;
        AddSpent(parameters, basicCurrSpentAmt, premiumCurrSpentAmt, thirdCurrSpentAmt);
        AddLevel(parameters, levelGrp, levelName, roundEquip);
        Send(productName, round_ending, parameters);
        // No counter moves at the end of a round, so this check works with the totals left by the
        // round's start.
        ReportFirstRoundEnd(roundResult == result_won);
    }

    private static void AddRound(IDictionary<string, object?> parameters, string? roundId, string? roundMode, string? roundStartType,
        int adultPlayers, int underagePlayers, int botPlayers, bool levelFirstPlay)
    {
        parameters[round_adult_players] = adultPlayers;
        parameters[round_underage_players] = underagePlayers;
        parameters[round_bot_players] = botPlayers;
        // One adult, no underage player and one bot give a total of 2.
        parameters[round_total_players] = adultPlayers + underagePlayers + botPlayers;
        parameters[round_mode] = roundMode;
        parameters[round_start_type] = roundStartType;
        parameters[level_first_play] = levelFirstPlay;
        parameters[round_id] = roundId;
    }

    private static void AddLevel(IDictionary<string, object?> parameters, string? levelGrp, string? levelName, string? roundEquip)
    {
        AddText(parameters, level_group, levelGrp);
        AddText(parameters, round_equip, roundEquip);
        AddText(parameters, level, levelName);
    }

    private static void CountRound(string productName)
    {
        AnalyticsParameterTracking.setTotalRounds(productName, AnalyticsParameterTracking.getTotalRounds(productName) + 1);
        AnalyticsParameterTracking.setTotalRoundsInSess(productName, AnalyticsParameterTracking.getTotalRoundsInSess(productName) + 1);
    }

    private static void ReportFirstRoundStart()
    {
        var games = AnalyticsParameterTracking.GamesPlayed;
        var rounds = AnalyticsParameterTracking.TotalRounds;
        // One game with at most one round sends step 8 and game_played; two games with exactly two
        // rounds send step 14. Other combinations send nothing: with two games and three rounds,
        // neither branch matches.
        if (games == 1 && rounds <= 1)
        {
            LogFTUE(Platform, 8, qvrm_ft_08_first_game_first_round_start, 1.0f);
            Send(Platform, game_played);
        }
        else if (games == 2 && rounds == 2)
            LogFTUE(Platform, 14, qvrm_ft_14_second_game_first_round_start, 1.0f);
    }

    /// <summary>
    /// Uses the same count conditions as ReportFirstRoundStart, so the end step pairs with the
    /// start step: 9 or 10 follows 8, and 15 or 16 follows 14. The step number and the step name
    /// are chosen by the same flag and must stay matched.
    /// </summary>
    private static void ReportFirstRoundEnd(bool won)
    {
        var games = AnalyticsParameterTracking.GamesPlayed;
        var rounds = AnalyticsParameterTracking.TotalRounds;
        if (games == 2 && rounds == 2)
            LogFTUE(Platform, won ? 15 : 16, won ? qvrm_ft_15_second_game_first_round_won : qvrm_ft_16_second_game_first_round_lost, 1.0f);
        else if (games == 1 && rounds <= 1)
            LogFTUE(Platform, won ? 9 : 10, won ? qvrm_ft_09_first_game_first_round_end_won : qvrm_ft_10_first_game_first_round_end_lost, 1.0f);
    }
}
