/*
 * Plays single moves on a simulated board and checks where tokens end up, who is sent back to base
 * and what the move reports. A test places tokens by path index, then Move offers the die to blue,
 * taps the token and runs the clock, while the shared reports list collects an (Again, Home) pair
 * for each finished move. Index 0 of a path is the base, 1 the start cell and 57 the centre; iPos
 * is one higher than the index.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

public sealed class TokenRuleTests
{
    private readonly BoardFixture board = new();
    private readonly PlayerScript blue;
    private readonly PlayerScript red;
    private readonly List<(bool Again, bool Home)> reports = new();

    public TokenRuleTests()
    {
        blue = board.Seat(PlayerProfile.BluePlayer);
        red = board.Seat(PlayerProfile.RedPlayer);
    }

    /// <summary>
    /// Finds the red path index of the very cell blue reaches at the given index, as the two paths
    /// number shared cells differently. The cell must lie on both paths, otherwise IndexOf yields
    /// -1.
    /// </summary>
    private GotuScript RedOnBluePath(int bluePathIndex, int redToken = 0)
    {
        var token = red.arrGotu[redToken];
        board.Place(token, token.pathTile.IndexOf(blue.arrGotu[0].pathTile[bluePathIndex]));
        return token;
    }

    /// <summary>
    /// Requires the rules to offer the token before tapping it. The default 5 seconds let the whole
    /// move play out; the capture tests pass a shorter time to look at the board halfway.
    /// </summary>
    private void Move(GotuScript token, int die, float seconds = 5)
    {
        Assert.Contains(token, board.Offer(blue, die, reports));
        token.GotuOnTap(token.Object);
        board.Host.RunFor(seconds);
    }

    [Fact]
    public void TheExactCountEntersTheCentreAndReportsHome()
    {
        var token = blue.arrGotu[0];
        board.Place(token, 54);
        Move(token, 3);
        Assert.True(token.isFinish);
        Assert.True(token.IsAtCentre);
        Assert.False(token.Object.ActiveSelf);
        Assert.Equal([(true, true)], reports);
    }

    [Fact]
    public void LeavingBaseIsOneStepOntoTheStartCellAndNeverCaptures()
    {
        var token = blue.arrGotu[0];
        var other = RedOnBluePath(1);
        Move(token, 6);
        // The six brings the token out by one step only: from index 0 to index 1, which is iPos 2.
        Assert.Equal(2, token.iPos);
        Assert.Same(board.Cell(202).Object, token.Object.Parent!.Parent);
        Assert.False(other.isReadyToStart);
        Assert.Same(token.Object.Parent, other.Object.Parent);
        Assert.Equal([(false, false)], reports);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(14)]
    public void NoCaptureOnSafeCells(int bluePathIndex)
    {
        var token = blue.arrGotu[0];
        // Starts four cells short, so a die of 4 lands on the cell under test: 5 + 4 = 9 and 10 +
        // 4 = 14.
        board.Place(token, bluePathIndex - 4);
        var other = RedOnBluePath(bluePathIndex);
        Move(token, 4);
        Assert.False(other.isReadyToStart);
        Assert.Same(token.Object.Parent, other.Object.Parent);
        Assert.Equal([(false, false)], reports);
    }

    [Fact]
    public void TokensOfOneColourShareAnUnsafeCell()
    {
        board.Place(blue.arrGotu[1], 20);
        board.Place(blue.arrGotu[0], 17);
        Move(blue.arrGotu[0], 3);
        Assert.Equal(2, board.Cell(blue.arrGotu[0].CurrentCell!.Index).GetListOfGotus().Count);
        Assert.Equal([(false, false)], reports);
    }

    [Fact]
    public void ACaptureReportsOnlyWhenTheVictimIsBackInItsBase()
    {
        var token = blue.arrGotu[0];
        board.Place(token, 16);
        var victim = RedOnBluePath(20);
        Move(token, 4, 4 * GotuScript.StepTime + 0.05f);
        Assert.Empty(reports);
        // The victim needs 0.2 + 0.833 + 0.5 = 1.533 seconds to get home. This looks about 1.48
        // seconds after the landing, just before that, and the next run goes on to about 1.63.
        board.Host.RunFor(0.2f + 0.833f + 0.5f - 0.1f);
        Assert.Empty(reports);
        board.Host.RunFor(0.15f);
        Assert.Equal([(true, false)], reports);
        Assert.True(victim.isReadyToStart);
        Assert.Same(victim.pathTile[0], victim.Object.Parent);
    }

    [Fact]
    public void ALandingThatCapturesTwoTokensReportsOnceAfterTheLastIsHome()
    {
        var token = blue.arrGotu[0];
        board.Place(token, 16);
        var first = RedOnBluePath(20, 0);
        var second = RedOnBluePath(20, 1);
        Move(token, 4, 4 * GotuScript.StepTime + 0.2f + 0.833f + 0.5f + 0.1f);
        Assert.True(first.isReadyToStart);
        // The first victim is home but the second is still on its way, so the report must be held
        // back; it comes within the next 0.2 seconds.
        Assert.Empty(reports);
        board.Host.RunFor(0.2f);
        Assert.True(second.isReadyToStart);
        Assert.Equal([(true, false)], reports);
        board.Host.RunFor(2);
        Assert.Single(reports);
    }

    [Fact]
    public void TheCentreNeverCaptures()
    {
        var token = blue.arrGotu[0];
        board.Place(token, 54);
        var finished = red.arrGotu[0];
        board.Place(finished, 57);
        // Place alone leaves the red token on its way, so its finished state is set by hand.
        finished.isOnWay = false;
        finished.isFinish = true;
        Assert.False(token.IsKillToOther(3));
        Move(token, 3);
        Assert.Equal([(true, true)], reports);
        Assert.Equal(58, finished.iPos);
    }

    [Fact]
    public void HiddenTokensOfAFinishedSeatCannotBeCaptured()
    {
        var token = blue.arrGotu[0];
        board.Place(token, 16);
        var left = RedOnBluePath(20);
        // Marks the seat finished while its token still stands on index 20, exactly where 16 + 4
        // lands.
        red.bIsFullFinish = true;
        Assert.False(token.IsKillToOther(4));
        Move(token, 4);
        Assert.False(left.isReadyToStart);
        Assert.Equal([(false, false)], reports);
    }
}
