/*
 * Checks the skeleton animations that the match drives on tokens and dice by comparing animation
 * names at chosen moments. The capture test plays a real move and samples the victim twice, during
 * its death animation and after it. The last test covers a pack that has no skeleton data.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>The characters on the tokens and the rolling dice.</summary>
public sealed class HeroTests
{
    [Fact]
    public void EveryTokenWearsItsSeatsSkinAndIdlesInItsShownColour()
    {
        var board = new BoardFixture(MatchSetup.VsBots(1, 3, 2));
        foreach (var seat in board.Driver.Players)
            foreach (var token in seat.arrGotu)
            {
                // The skin comes from the seat's sSkinName but the animation from its shown colour
                // word, so the two are checked separately.
                Assert.NotNull(token.m_Skeleton.Data);
                Assert.Equal(seat.sSkinName, token.m_Skeleton.SkinName);
                Assert.Equal("idle_" + seat.ShownColourWord, token.m_Skeleton.CurrentAnimation);
            }
        Assert.Equal(0, board.Host.World.LogSink.ErrorCount);
    }

    [Fact]
    public void ACapturedTokenPlaysItsDeathThenIdlesInItsBase()
    {
        var board = new BoardFixture();
        var blue = board.Seat(PlayerProfile.BluePlayer);
        var red = board.Seat(PlayerProfile.RedPlayer);
        var victim = red.arrGotu[0];
        board.Place(blue.arrGotu[0], 16);
        // The victim stands on blue's cell 20, looked up in red's own path; blue walks 16 + 4 = 20
        // onto it.
        board.Place(victim, victim.pathTile.IndexOf(blue.arrGotu[0].pathTile[20]));
        board.Offer(blue, 4);
        blue.arrGotu[0].GotuOnTap(blue.arrGotu[0].gotu.Object);
        // Four steps and a short margin bring blue onto the cell while the death animation is
        // still playing; the later 1.5 seconds let it end.
        board.Host.RunFor(4 * GotuScript.StepTime + 0.3f);
        Assert.Equal("death_red", victim.m_Skeleton.CurrentAnimation);
        board.Host.RunFor(1.5f);
        Assert.Equal("idle_red", victim.m_Skeleton.CurrentAnimation);
    }

    [Fact]
    public void TheDiceRollsItsAnimationAtOneAndAHalfTimesSpeed()
    {
        var board = new BoardFixture();
        var seat = board.StartPlay();
        Assert.True(board.Host.Tap(seat.m_Button.Object));
        Assert.True(seat.Skeleton_Dice.Object.ActiveSelf);
        Assert.Equal("dice_animation", seat.Skeleton_Dice.CurrentAnimation);
        Assert.Equal(1.5f, seat.Skeleton_Dice.TimeScale);
    }

    [Fact]
    public void WithoutSkeletonDataTheTokensPlayOnBare()
    {
        // The unknown pack is chosen in the configure callback, so that the tokens are populated
        // with it.
        var board = new BoardFixture(MatchSetup.VsBots(1, 1, 0), configure: () => PlayerProfile.CurrentPackId = "IGH-404");
        Assert.True(board.Host.World.LogSink.Contains("[PopulatePack] skeleton data not found for"));
        Assert.Null(board.Seat(PlayerProfile.BluePlayer).arrGotu[0].m_Skeleton.Data);
        // Has no assertion after it: the check is that play starts without throwing.
        board.StartPlay();
    }
}
