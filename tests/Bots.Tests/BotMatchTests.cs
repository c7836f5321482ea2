using Pawnara;
using Pawnara.Bots;

namespace Bots.Tests;

/// <summary>The bots' picture of a match follows the driver's turn order and the rules' moves.</summary>
public class BotMatchTests
{
    [Fact]
    public void ASixOpensAChosenTokenAndRollsAgainAndAnOnlyMovableTokenMovesByItself()
    {
        var match = new BotMatch(1, [0, 2]);

        Assert.True(match.Rolled(0, 6));
        Assert.Equal(TurnPhase.Choosing, match.Phase);
        Assert.Equal(new MoveResult(1, 0, false, false, true), match.Choose(0, 2));
        Assert.True(match.Rolled(0, 3));

        Assert.Equal(new MoveResult(3, 0, false, false, false), match.LastAutoMove);
        Assert.Equal(TokenPlace.OnWay(4), match.Board.Token(0, 2));
        Assert.Equal(TurnPhase.Ending, match.Phase);
    }

    [Fact]
    public void ARollWithNothingToMoveEndsTheTurnAndTheNextColourPlays()
    {
        var match = new BotMatch(1, [2, 0]);

        Assert.True(match.Rolled(0, 3));
        Assert.Equal(TurnPhase.Ending, match.Phase);
        Assert.False(match.Rolled(2, 6), "nobody rolls out of turn");
        Assert.True(match.EndTurn(0));

        Assert.Equal(2, match.Current);
    }

    [Fact]
    public void FastClassicOpensWithTheTokensSpreadAlongTheirPaths()
    {
        var match = new BotMatch(2, [0, 1, 2]);

        Assert.Equal(MatchBoard.SpreadSteps.Select(TokenPlace.OnWay), Enumerable.Range(0, 4).Select(i => match.Board.Token(1, i)));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 2)]
    [InlineData(0, 2)]
    public void ASeatThatLeavesCostsNobodyElseATurn(int leaver, int nextAfterRed)
    {
        // Red holds the turn. Red leaving hands it to the seat that moves into its place; blue,
        // sitting before red, leaving must not make the next hand-over pass over green.
        var match = new BotMatch(1, [0, 1, 2, 3]);
        match.Rolled(0, 1);
        match.EndTurn(0);

        var held = match.Remove(leaver);

        Assert.Equal(leaver == 1, held);
        if (!held)
        {
            Assert.Equal(1, match.Current);
            match.Rolled(1, 1);
            match.EndTurn(1);
        }
        Assert.Equal(nextAfterRed, match.Current);
    }

    [Fact]
    public void TheMatchIsOverWhenOneSeatIsLeft()
    {
        var match = new BotMatch(1, [0, 2]);

        match.Remove(2);

        Assert.True(match.IsOver);
    }
}
