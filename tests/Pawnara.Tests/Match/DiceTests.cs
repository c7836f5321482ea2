using Pawnara;

namespace Pawnara.Tests.Match;

public sealed class DiceTests
{
    private static (BoardFixture Board, PlayerScript Seat, ScriptedRandom Dice) Seat()
    {
        var board = new BoardFixture();
        var dice = new ScriptedRandom();
        board.Host.World.Random = dice;
        return (board, board.Seat(PlayerProfile.BluePlayer), dice);
    }

    [Fact]
    public void ATimedOutRollIsNeverASixAndLeavesTheCountersAlone()
    {
        var (_, seat, dice) = Seat();
        seat.isTimeOutAutoPlay = true;
        dice.Push(5);
        Assert.Equal(5, seat.BuildUpChaalNumber());
        Assert.Equal(2, seat.iForceToGetSIX);
        Assert.Equal(110, seat.iRandomMaxRank);
    }

    [Theory]
    [InlineData(10, 3, 6)]
    [InlineData(11, 3, 3)]
    [InlineData(50, 6, 6)]
    public void WithTokensInBaseTheExtraDrawOrANaturalSixGivesASix(int extraDraw, int die, int expected)
    {
        var (_, seat, dice) = Seat();
        seat.iForceToGetSIX = 3;
        dice.Push(extraDraw);
        if (extraDraw > 10)
            dice.Push(die);
        Assert.Equal(expected, seat.BuildUpChaalNumber());
        Assert.Equal(expected == 6 ? 110 : 110 - 12, seat.iRandomMaxRank);
        Assert.Equal(expected == 6 ? 3 : 2, seat.iForceToGetSIX);
    }

    [Fact]
    public void TheSecondRollOfTheMatchIsASixIfTheFirstWasNot()
    {
        var (_, seat, dice) = Seat();
        dice.Push(50, 2, 50, 3);
        Assert.Equal(2, seat.BuildUpChaalNumber());
        Assert.Equal(6, seat.BuildUpChaalNumber());
    }

    [Fact]
    public void TheBoundFallsByThreePerWaitingTokenUntilEveryRollIsASix()
    {
        var (_, seat, dice) = Seat();
        var bounds = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            seat.iForceToGetSIX = 10;
            dice.Push(seat.iRandomMaxRank - 1, 3);
            Assert.Equal(3, seat.BuildUpChaalNumber());
            bounds.Add(seat.iRandomMaxRank);
        }
        Assert.Equal([98, 86, 74, 62, 50, 38, 26, 14, 2], bounds);
        seat.iForceToGetSIX = 10;
        dice.Push(1);
        Assert.Equal(6, seat.BuildUpChaalNumber());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    public void AfterASixTheNextIsForcedWithinRollsByTheTokensLeftInBase(int inBase, int force)
    {
        var (board, seat, dice) = Seat();
        for (var i = inBase; i < 4; i++)
            board.Place(seat.arrGotu[i], 1);
        seat.iForceToGetSIX = 1;
        dice.Push(inBase > 0 ? [50, 2] : [2]);
        Assert.Equal(6, seat.BuildUpChaalNumber());
        Assert.Equal(force, seat.iForceToGetSIX);
    }

    [Fact]
    public void AThirdSixInOneTurnBecomesOneToFiveAndStillResetsTheCounters()
    {
        var (_, seat, dice) = Seat();
        seat.PlayArrowAnim(1, null, true);
        for (var i = 0; i < 2; i++)
        {
            dice.Push(0);
            Assert.Equal(6, seat.BuildUpChaalNumber());
        }
        Assert.True(seat.bSIXgenfortun);
        seat.iForceToGetSIX = 1;
        dice.Push(0, 4);
        Assert.Equal(4, seat.BuildUpChaalNumber());
        Assert.Equal(3, seat.iForceToGetSIX);
        Assert.Equal(110, seat.iRandomMaxRank);
    }

    [Fact]
    public void ANewTurnAllowsTwoSixesAgainButAnExtraRollDoesNot()
    {
        var (_, seat, _) = Seat();
        seat.iSIXgenInYouTun = 0;
        seat.bSIXgenfortun = true;
        seat.PlayArrowAnim(6, null, false);
        Assert.True(seat.bSIXgenfortun);
        seat.PlayArrowAnim(6, null, true);
        Assert.False(seat.bSIXgenfortun);
        Assert.Equal(2, seat.iSIXgenInYouTun);
    }

    [Fact]
    public void OfTheFirstTwoRollsWithAllTokensInBaseOneIsASix()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            var board = new BoardFixture(seed: seed);
            var seat = board.Seat(PlayerProfile.RedPlayer);
            var rolls = new[] { seat.BuildUpChaalNumber(), seat.BuildUpChaalNumber() };
            Assert.Contains(6, rolls);
        }
    }
}
