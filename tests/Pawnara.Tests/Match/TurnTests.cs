/*
 * Steps a simulated match through its turns and checks, a few hundredths of a second either side
 * of each expected moment, which seat may roll, what the die shows and when tokens move. A turn
 * runs from the roll phase through the throw, the die's result and a move, if there is one, to the
 * next seat's roll phase or another roll for the same seat. Tests that need a known die replace
 * the world's random source with a ScriptedRandom once play has started.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>The timings of the turn cycle and what a seat accepts when.</summary>
public sealed class TurnTests
{
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 2f)]
    [InlineData(2, 4.5f)]
    public void TheFirstTurnStartsAfterTheLoadingDelay(int variant, float delay)
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(variant, PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer));
        Assert.True(board.Driver.m_LoadingScreen!.ActiveSelf);
        // Looks 0.05 seconds before the delay ends and then 0.05 seconds after it.
        board.Host.RunFor(delay - 0.05f);
        Assert.DoesNotContain(board.Driver.Players, p => p.IsInRollPhase);
        board.Host.RunFor(0.1f);
        Assert.Contains(board.Driver.Players, p => p.IsInRollPhase);
        Assert.False(board.Driver.m_LoadingScreen.ActiveSelf);
    }

    [Fact]
    public void AtALowFrameRateTheFirstTurnWaitsForTheFastClassicSpread()
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(2, PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer), frameTime: 0.1f);
        var seat = board.StartPlay();
        Assert.All(board.Driver.Players.SelectMany(p => p.arrGotu), t => Assert.False(t.IsSpreading));
        // The nominal delay is 4.5 seconds and a frame lasts 0.1, so a clock beyond 4.6 shows that
        // the turn waited for the spreading tokens and not for the delay alone.
        Assert.True(board.Host.World.Clock.Time > 4.6);
        Assert.Contains(seat, board.Driver.Players);
    }

    [Fact]
    public void TheFastClassicSpreadEndsOnTheStartCellTwelveAndFortySevenBeyondAndTheLastHomeCell()
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(2, PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer));
        board.StartPlay();
        // Counted from the start cell at iPos 2, 2 + 12 = 14 and 2 + 47 = 49; 57 is the last cell
        // before the centre at 58. The second token takes the far place and the third the near
        // one.
        foreach (var seat in board.Driver.Players)
            Assert.Equal([2, 49, 14, 57], seat.arrGotu.Select(t => t.iPos));
        var blue = board.Seat(PlayerProfile.BluePlayer);
        Assert.Equal([202, 189, 91, 143], blue.arrGotu.Select(t => t.CurrentCell!.Index));
    }

    [Fact]
    public void ABotRollsAfterPointEightSecondsAndTheDieShowsPointSevenLater()
    {
        var board = new BoardFixture(MatchSetup.VsBots(1, 1, 0));
        var seat = board.StartPlay();
        // When the human seat starts, it rolls first and the clock runs until the bot is in its
        // roll phase, so the timings below count from there.
        if (!seat.isAI)
        {
            seat.RollDaiOnTap(seat.m_Button.Object);
            Assert.True(board.Host.RunUntil(() => board.Driver.SelectedPlayer!.isAI && board.Driver.SelectedPlayer.IsInRollPhase, 30));
            seat = board.Driver.SelectedPlayer!;
        }
        board.Host.RunFor(0.78f);
        Assert.False(seat.isTabOnButton);
        board.Host.RunFor(0.05f);
        Assert.True(seat.Skeleton_Dice.Object.ActiveSelf);
        // The throw comes at 0.8 seconds and lasts 0.7, ending at 1.5: the die is still rolling at
        // 1.48 and gone at 1.55.
        board.Host.RunFor(0.65f);
        Assert.True(seat.Skeleton_Dice.Object.ActiveSelf);
        board.Host.RunFor(0.07f);
        Assert.False(seat.Skeleton_Dice.Object.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheDiceOutsideTheRollPhaseDoesNothing()
    {
        var board = new BoardFixture();
        var seat = board.StartPlay();
        // Holds just enough draws for one roll. A tap wrongly accepted would draw again and meet
        // an empty script, which throws, so the empty queue and the zero error count together
        // prove that a single roll took place.
        var dice = new ScriptedRandom(50, 2);
        board.Host.World.Random = dice;
        var idle = board.Driver.Players.First(p => p != seat);
        idle.RollDaiOnTap(idle.m_Button.Object);
        Assert.False(idle.isTabOnButton);
        seat.RollDaiOnTap(seat.m_Button.Object);
        board.Host.Step();
        seat.RollDaiOnTap(seat.m_Button.Object);
        board.Host.RunFor(0.3f);
        seat.RollDaiOnTap(null);
        board.Host.RunFor(0.6f);
        Assert.Equal(0, dice.Left);
        Assert.Equal(0, board.Host.World.LogSink.ErrorCount);
        Assert.Equal(2, seat.iChaalNumber);
    }

    /// <summary>
    /// Swaps in the script only after StartPlay, so that draws made while the match starts cannot
    /// use it up.
    /// </summary>
    private static (BoardFixture Board, PlayerScript Seat) HumanRollsTo(params int[] draws)
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(1, PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer));
        var seat = board.StartPlay();
        board.Host.World.Random = new ScriptedRandom(draws);
        return (board, seat);
    }

    [Fact]
    public void WithNothingToMoveAPlayersTurnEndsHalfASecondAfterTheDieAndTheNextSeatRollsAFrameLater()
    {
        var (board, seat) = HumanRollsTo(50, 2);
        seat.RollDaiOnTap(seat.m_Button.Object);
        // All tokens are in base and a 2 frees none, so the turn should end 0.7 + 0.5 = 1.2
        // seconds after the tap. At 1.15 the callback is still set; its turning null marks the
        // end.
        board.Host.RunFor(0.7f + 0.45f);
        Assert.NotNull(seat._CallBack);
        Assert.True(board.Host.RunUntil(() => seat._CallBack == null, 0.1f));
        Assert.False(seat.m_Dice.ActiveSelf);
        var next = board.Driver.Players.First(p => p != seat);
        Assert.False(next.IsInRollPhase);
        board.Host.Step();
        Assert.True(next.IsInRollPhase);
        // The next seat has not thrown yet, so its die still shows the previous seat's 2.
        Assert.Equal("Dice_2", next.DiceFace);
    }

    [Fact]
    public void ASingleMovableTokenMovesByItselfHalfASecondAfterTheDie()
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(1, PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer));
        var seat = board.StartPlay();
        board.Place(seat.arrGotu[2], 5);
        board.Host.World.Random = new ScriptedRandom(50, 3);
        seat.RollDaiOnTap(seat.m_Button.Object);
        board.Host.RunFor(0.7f + 0.45f);
        // Placed at index 5, the token has iPos 6 and is still there at 1.15 seconds; the move
        // then starts untapped and ends at 6 + 3 = 9.
        Assert.Equal(6, seat.arrGotu[2].iPos);
        board.Host.RunFor(0.1f + 3 * GotuScript.StepTime);
        Assert.Equal(9, seat.arrGotu[2].iPos);
    }

    [Fact]
    public void ASixGivesAnotherRollInTheSameTurn()
    {
        var (board, seat) = HumanRollsTo(5);
        board.Place(seat.arrGotu[0], 5);
        seat.RollDaiOnTap(seat.m_Button.Object);
        board.Host.RunFor(0.75f);
        // A six also lets the tokens in base out, so all four are on offer and the move waits for
        // a tap.
        Assert.All(seat.arrGotu, t => Assert.True(t.TouchAreaEnabled));
        seat.arrGotu[0].GotuOnTap(seat.arrGotu[0].Object);
        Assert.True(board.Host.RunUntil(() => seat.IsInRollPhase, 5));
        Assert.Equal(12, seat.arrGotu[0].iPos);
        Assert.False(seat.isMyChaatActive);
        Assert.Same(seat, board.Driver.SelectedPlayer);
        Assert.Equal("Dice_6", seat.DiceFace);
    }
}
