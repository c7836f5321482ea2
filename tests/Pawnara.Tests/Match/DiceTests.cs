/*
 * Rolls through PlayerScript on a seated board whose random source is scripted, so each pushed
 * number stands for one draw. The results are read from the seat's own fields, which shows that
 * the seat passes its state to the counters and back.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>The seat's side of the die: what it tells the counters, and when a turn starts them anew.</summary>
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
    public void ATimedOutSeatRollsOneToFive()
    {
        var (_, seat, dice) = Seat();
        seat.isTimeOutAutoPlay = true;
        dice.Push(5);
        Assert.Equal(5, seat.BuildUpChaalNumber());
        Assert.Equal(2, seat.iForceToGetSIX);
        Assert.Equal(110, seat.iRandomMaxRank);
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
        // Tokens from index inBase upward go onto the start cell, which leaves exactly inBase
        // tokens waiting.
        for (var i = inBase; i < 4; i++)
            board.Place(seat.arrGotu[i], 1);
        // At 1 the coming roll is forced to be a six, whatever is drawn.
        seat.iForceToGetSIX = 1;
        // A waiting token costs an extra draw before the face; 50 is too high to give a six by
        // itself, and the face 2 is overruled.
        dice.Push(inBase > 0 ? [50, 2] : [2]);
        Assert.Equal(6, seat.BuildUpChaalNumber());
        Assert.Equal(force, seat.iForceToGetSIX);
    }

    [Fact]
    public void ANewTurnAllowsTwoSixesAgainButAnExtraRollDoesNot()
    {
        var (_, seat, _) = Seat();
        seat.iSIXgenInYouTun = 0;
        seat.bSIXgenfortun = true;
        // The last argument tells a new turn from an extra roll: only true clears the flag and
        // restores the two sixes.
        seat.PlayArrowAnim(6, null, false);
        Assert.True(seat.bSIXgenfortun);
        seat.PlayArrowAnim(6, null, true);
        Assert.False(seat.bSIXgenfortun);
        Assert.Equal(2, seat.iSIXgenInYouTun);
    }
}
