/*
 * Drives MatchModel by direct calls and reads the seat, stage, turn number and token steps after
 * each. Roll throws a die for a seat, Choose settles which token moves, and TimeOver and Remove
 * stand for a seat that is slow or gone. Each call answers whether it was accepted, and the tests
 * rely on that answer as well as on the state left behind.
 */
using Pawnara;

namespace Pawnara.Tests.Match.Rules;

/// <summary>
/// The match as the room's order of calls makes it: what it takes, what it refuses, and where
/// the turn stands after each call, with no board or clock behind it.
/// </summary>
public sealed class MatchModelTests
{
    private const int Blue = MatchBoard.Blue;
    private const int Red = MatchBoard.Red;
    private const int Green = MatchBoard.Green;

    /// <summary>
    /// Variant 0 with the seats in turn order, the first named starting; with no arguments Blue
    /// plays Green. No steps are given, so all tokens start in base.
    /// </summary>
    private static MatchModel Fast(params int[] seats) => new(0, seats.Length == 0 ? [Blue, Green] : seats);

    [Fact]
    public void ADieWithNoMovableTokenPassesTheTurnASixRollsAgainAndALoneTokenMovesByItself()
    {
        var model = Fast();
        Assert.True(model.Roll(Blue, 3));
        Assert.Equal((Green, TurnStage.Rolling, 2), (model.Current, model.Phase, model.Turn));

        // A six lets any of the four base tokens out, so the model waits for a choice. After it
        // Green rolls again, and the turn number stays 2.
        Assert.True(model.Roll(Green, 6));
        Assert.Equal(TurnStage.Choosing, model.Phase);
        Assert.True(model.Choose(Green, 0));
        Assert.Equal((Green, TurnStage.Rolling, 2), (model.Current, model.Phase, model.Turn));

        Assert.True(model.Roll(Green, 4));
        // Token 0 stood alone on step 1, so the die of 4 moved it to step 5 without a Choose call.
        Assert.Equal(5, model.Place(Green, 0).Step);
        Assert.Equal((Blue, TurnStage.Rolling, 3), (model.Current, model.Phase, model.Turn));
    }

    /// <summary>Calls no honest client sends in that order, each refused without changing the model.</summary>
    [Theory]
    [InlineData("die of the seat that does not hold the turn")]
    [InlineData("choice with no die before it")]
    [InlineData("second die while a choice waits")]
    [InlineData("choice of a token that cannot move")]
    public void CallsOutOfOrderAreRefusedAndChangeNothing(string call)
    {
        var model = Fast();
        // These two calls need a die already thrown and a choice waiting; the other two are tried
        // on a fresh model, where Blue holds the turn and has not rolled.
        if (call is "second die while a choice waits" or "choice of a token that cannot move")
            TwoTokensOut(model);
        // Counted after the preparation, so the accepted calls in it do not blur the comparison.
        var decisions = model.Decisions;

        var taken = call switch
        {
            "die of the seat that does not hold the turn" => model.Roll(Green, 6),
            "choice with no die before it" => model.Choose(Blue, 0),
            "second die while a choice waits" => model.Roll(Blue, 2),
            _ => model.Choose(Blue, 3),
        };

        Assert.False(taken);
        Assert.Equal(decisions, model.Decisions);
    }

    [Fact]
    public void ATimeOverWhileChoosingMovesTheFirstOfferedToken()
    {
        var model = Fast();
        TwoTokensOut(model);
        // Token and step are read before the time-over, which makes the move. Both tokens out
        // stand on step 1 and the waiting die is 2, so the first offered ends on step 3.
        var first = model.Movable[0];
        var from = model.Place(Blue, first).Step;

        Assert.True(model.TimeOver(Blue));

        Assert.Equal(from + 2, model.Place(Blue, first).Step);
    }

    [Fact]
    public void TimeOversBeforeTheRollCostALifeEachAndTheLastTakesTheSeatOut()
    {
        var model = Fast(Blue, Red, Green);
        model.LivesSaid(Blue, 2);
        Assert.True(model.TimeOver(Blue));
        Assert.Equal((1, Red), (model.Lives(Blue), model.Current));
        // A one brings no token out of base, so these two rolls just carry the turn round to Blue
        // again.
        model.Roll(Red, 1);
        model.Roll(Green, 1);

        // Blue's lives went from 2 to 1 before; this takes the last, and with it the seat.
        Assert.True(model.TimeOver(Blue));

        Assert.False(model.IsSeated(Blue));
        Assert.Equal((Red, TurnStage.Rolling), (model.Current, model.Phase));
        Assert.False(model.Roll(Blue, 6));
    }

    [Fact]
    public void ALeaverHoldingTheTurnHandsItOnAndTheLastButOneEndsTheMatch()
    {
        var model = Fast(Blue, Red, Green);
        Assert.True(model.Remove(Blue));
        Assert.Equal((Red, 2), (model.Current, model.Turn));

        // Red is now alone, which ends the match, so even a six is refused.
        Assert.True(model.Remove(Green));
        Assert.True(model.IsOver);
        Assert.False(model.Roll(Red, 6));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void ATokenHomeFinishesAFastMatchButNotAFastClassicOne(int variant, bool over)
    {
        // The spread puts token 3 on step 56, so a die of 1 brings it home. Both variants get the
        // same spread, leaving the variant as the sole difference in the outcome.
        var model = new MatchModel(variant, [Blue, Green], MatchBoard.SpreadSteps);
        Assert.True(model.Roll(Blue, 1));
        Assert.True(model.Choose(Blue, 3));

        Assert.Equal(TokenPhase.Finished, model.Place(Blue, 3).Phase);
        Assert.Equal(over, model.IsOver);
    }

    /// <summary>Blue brings two tokens out with two sixes and then rolls a two: it must choose.</summary>
    private static void TwoTokensOut(MatchModel model)
    {
        Assert.True(model.Roll(Blue, 6));
        Assert.True(model.Choose(Blue, 0));
        Assert.True(model.Roll(Blue, 6));
        Assert.True(model.Choose(Blue, 1));
        // Each six keeps the turn with Blue. Two tokens on step 1 can both go two steps, so the
        // model cannot move one by itself.
        Assert.True(model.Roll(Blue, 2));
        Assert.Equal(TurnStage.Choosing, model.Phase);
    }
}
