/*
 * Checks the movement rules of MatchRules on plain token places and boards. Steps run from 1, the
 * start cell, to 57, the centre, and a token in base has its own phase. CanMove decides whether a
 * die can be used, StepsToWalk and Landing give the outcome, and Captures takes the landing step
 * to find the victims. NextSeat works separately, on the list of finished seats.
 */
using Pawnara;

namespace Pawnara.Tests.Match.Rules;

public sealed class MatchRulesTests
{
    private const int Blue = MatchBoard.Blue;
    private const int Red = MatchBoard.Red;
    private const int Green = MatchBoard.Green;

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(3, true)]
    [InlineData(2, true)]
    public void EnteringTheCentreNeedsTheExactCount(int die, bool canMove)
    {
        // 54 + 3 = 57 is the centre, while a 4 would overshoot to 58. A token that cannot move
        // keeps its step as its landing.
        var token = TokenPlace.OnWay(54);
        Assert.Equal(canMove, MatchRules.CanMove(token, die));
        Assert.Equal(canMove ? 54 + die : 54, MatchRules.Landing(token, die));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void ATokenInBaseMovesOnlyOnASixAndThenOneStepOntoTheStartCell(int die, bool canMove)
    {
        Assert.Equal(canMove, MatchRules.CanMove(TokenPlace.InBase, die));
        Assert.Equal(canMove ? 1 : 0, MatchRules.StepsToWalk(TokenPlace.InBase, die));
    }

    /// <summary>
    /// The rows cover a token finished at the centre, one marked finished on step 20, and a die of
    /// 0, which stands for no roll.
    /// </summary>
    [Theory]
    [InlineData(TokenPhase.Finished, 57, 1)]
    [InlineData(TokenPhase.Finished, 20, 6)]
    [InlineData(TokenPhase.OnWay, 20, 0)]
    public void FinishedTokensAndNoDieNeverMove(TokenPhase phase, int step, int die) =>
        Assert.False(MatchRules.CanMove(new TokenPlace(phase, step), die));

    [Fact]
    public void TheMovableTokensAreListedInTokenOrder()
    {
        // Tokens 0 and 2 stay in base. A 3 takes token 1 exactly home and token 3 to 13; a 6
        // overshoots for token 1 but lets the two in base out.
        var board = new RulesBoard(Blue).Put(Blue, 1, 54).Put(Blue, 3, 10).Board();
        Assert.Equal([1, 3], MatchRules.MovableTokens(board, Blue, 3));
        Assert.Equal([0, 2, 3], MatchRules.MovableTokens(board, Blue, 6));
    }

    /// <summary>Blue lands on its step 20 (cell 130, unsafe) unless the case says otherwise.</summary>
    public static TheoryData<string, Func<RulesBoard, RulesBoard>, int, int[]> CaptureCases() => new()
    {
        { "an opponent on an unsafe cell", b => b.PutWhere(Red, 0, Blue, 20), 20, [0] },
        { "two opponents on one cell", b => b.PutWhere(Red, 2, Blue, 20).PutWhere(Red, 0, Blue, 20), 20, [0, 2] },
        { "an opponent on a star cell", b => b.PutWhere(Red, 0, Blue, 9), 9, [] },
        { "an opponent on a start cell", b => b.PutWhere(Red, 0, Blue, 14), 14, [] },
        { "only the mover's own colour", b => b.Put(Blue, 1, 20), 20, [] },
        { "a finished seat's hidden token", b => b.PutWhere(Red, 0, Blue, 20).FinishSeat(Red), 20, [] },
        { "a finished token", b => b.Finish(Red, 0, RulesBoard.StepOf(Red, MatchBoard.CellAt(Blue, 20))), 20, [] },
        { "the centre", b => b.Finish(Red, 0, 57), 57, [] },
    };

    /// <summary>
    /// Each row passes a function that arranges its own new board, so no case sees another's
    /// tokens.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaptureCases))]
    public void WhatALandingCaptures(string name, Func<RulesBoard, RulesBoard> arrange, int landing, int[] redVictims)
    {
        // Green has a seat but no token on the way; a victim from any seat but red fails the test.
        var board = arrange(new RulesBoard(Blue, Red, Green)).Board();
        var victims = MatchRules.Captures(board, Blue, landing);
        Assert.True(victims.All(v => v.Seat == Red), name);
        // Sorted before comparing, so the order in which victims are found is left open.
        Assert.Equal(redVictims, victims.Select(v => v.Index).Order());
    }

    [Fact]
    public void LeavingBaseLandsOnTheSafeStartCellAndCapturesNothing()
    {
        // Red stands on blue's start cell. Leaving base takes one step, not six, and that cell is
        // safe, so red stays.
        var board = new RulesBoard(Blue, Red).PutWhere(Red, 0, Blue, 1).Board();
        var landing = MatchRules.Landing(TokenPlace.InBase, 6);
        Assert.Equal(1, landing);
        Assert.Empty(MatchRules.Captures(board, Blue, landing));
    }

    /// <summary>
    /// With advance the search begins after the current seat and wraps: from 2 of three seats it
    /// reaches 0. Without it the current index itself is tried first, so a finished seat 1 gives 2,
    /// and index 2 in a list of two wraps to 0. Finished seats are skipped, and -1 means that none
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, 0, true, 1)]
    [InlineData(new[] { false, false, false }, 2, true, 0)]
    [InlineData(new[] { false, true, false }, 0, true, 2)]
    [InlineData(new[] { true, false, true, false }, 3, true, 1)]
    [InlineData(new[] { false, true, false }, 1, false, 2)]
    [InlineData(new[] { false, false }, 2, false, 0)]
    [InlineData(new[] { true, true }, 0, true, -1)]
    public void TheNextSeatIsTheNextUnfinishedOneInSeatOrder(bool[] finished, int current, bool advance, int next) =>
        Assert.Equal(next, MatchRules.NextSeat(finished, current, advance));
}
