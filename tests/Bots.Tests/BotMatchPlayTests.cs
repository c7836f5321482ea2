using Pawnara;
using Pawnara.Bots;

namespace Bots.Tests;

public class BotMatchPlayTests
{
    /// <summary>
    /// The player leaves as the match starts, so the bots play the room alone: every bot checks
    /// every other bot's calls against the rules as it replays them, and at the end they must
    /// describe the same board, with the seats finished that the rules finished.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(3, 2)]
    public void BotsFillAndFinishAMatchAgreeingOnEveryMove(int need, int variant)
    {
        var table = new BotTable(bots: need, new BotOptions { Seed = 17 + variant, LeaveWithoutHumans = false });
        var player = table.Player(need, variant, 100, leaveAtStart: true);
        table.Until(() => player.StartedAt != null, WaitingRoomStandIn.SearchSeconds);
        var seated = table.Service.Bots.Where(b => b.State == BotState.Playing).ToList();
        Assert.Equal(need - 1, seated.Count);

        table.Until(() => seated.All(b => b.MatchesPlayed == 1), 3600);

        Assert.All(seated, b => Assert.Equal(0, b.RefusedCalls));
        var boards = seated.Select(b => b.LastMatch!.Describe()).Distinct().ToList();
        Assert.Single(boards);
        var match = seated[0].LastMatch!;
        Assert.True(match.IsOver);
        var winners = match.Seats.Where(match.HasFinished).ToList();
        Assert.True(winners.Count >= match.Seats.Count - 1, boards[0]);
        Assert.All(winners, s => Assert.Equal(MatchRules.TokensToFinish(variant),
            Enumerable.Range(0, 4).Count(i => match.Board.Token(s, i).Step == MatchBoard.CentreStep)));
        table.Until(() => seated.All(b => b.State == BotState.Idle), 10);
    }
}
