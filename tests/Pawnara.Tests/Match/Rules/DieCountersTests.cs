/*
 * Checks how DieCounters bends a roll, with each random draw scripted. While tokens wait in base,
 * an extra draw of 10 or less gives a six at once; otherwise a second draw gives the face.
 * ForceSixIn counts down to a forced six and ExtraSixBound narrows the extra draw, and both are
 * reset by a six. They carry over from roll to roll, while the limit of two sixes is renewed by
 * NewTurn.
 */
using Pawnara;

namespace Pawnara.Tests.Match.Rules;

public sealed class DieCountersTests
{
    private readonly DieCounters die = new();
    private readonly ScriptedRandom draws = new();

    private int Roll(int tokensInBase = 4) => die.Roll(draws, tokensInBase, timedOut: false);

    [Fact]
    public void ATimedOutRollIsNeverASixAndLeavesTheCountersAlone()
    {
        draws.Push(5);
        Assert.Equal(5, die.Roll(draws, 4, timedOut: true));
        Assert.Equal(2, die.ForceSixIn);
        Assert.Equal(110, die.ExtraSixBound);
    }

    [Theory]
    [InlineData(10, 3, 6)]
    [InlineData(11, 3, 3)]
    [InlineData(50, 6, 6)]
    public void WithTokensInBaseTheExtraDrawOrANaturalSixGivesASix(int extraDraw, int face, int expected)
    {
        die.ForceSixIn = 3;
        draws.Push(extraDraw);
        // The face is drawn only when the extra draw has not already given a six.
        if (extraDraw > 10)
            draws.Push(face);
        Assert.Equal(expected, Roll());
        // A miss lowers the bound by 3 for each of the four waiting tokens, 110 - 12 = 98; a six
        // restores 110.
        Assert.Equal(expected == 6 ? 110 : 110 - 12, die.ExtraSixBound);
        Assert.Equal(expected == 6 ? 3 : 2, die.ForceSixIn);
    }

    [Fact]
    public void TheSecondRollOfTheMatchIsASixIfTheFirstWasNot()
    {
        // The countdown starts at 2. The first roll, a 2, brings it to 1, so the second is a six
        // although 50 and 3 are drawn.
        draws.Push(50, 2, 50, 3);
        Assert.Equal(2, Roll());
        Assert.Equal(6, Roll());
    }

    [Fact]
    public void TheBoundFallsByThreePerWaitingTokenUntilEveryRollIsASix()
    {
        var bounds = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            // Held high so that the countdown does not force a six before the bound has run down.
            die.ForceSixIn = 10;
            // The bound is exclusive, so one less is the highest possible draw and the least
            // likely to give a six.
            draws.Push(die.ExtraSixBound - 1, 3);
            Assert.Equal(3, Roll());
            bounds.Add(die.ExtraSixBound);
        }
        Assert.Equal([98, 86, 74, 62, 50, 38, 26, 14, 2], bounds);
        die.ForceSixIn = 10;
        // With the bound at 2 the highest draw is 1, which is within 10, so no draw can miss.
        draws.Push(1);
        Assert.Equal(6, Roll());
    }

    [Fact]
    public void AThirdSixInOneTurnBecomesOneToFiveAndStillResetsTheCounters()
    {
        die.NewTurn();
        for (var i = 0; i < 2; i++)
        {
            draws.Push(0);
            Assert.Equal(6, Roll());
        }
        Assert.True(die.NoMoreSixThisTurn);
        // Both the countdown and the draw of 0 now call for a six, yet the turn's limit wins and
        // the second draw gives the 4.
        die.ForceSixIn = 1;
        draws.Push(0, 4);
        Assert.Equal(4, Roll());
        Assert.Equal(3, die.ForceSixIn);
        Assert.Equal(110, die.ExtraSixBound);
    }

    [Fact]
    public void ANewTurnAllowsTwoSixesAgain()
    {
        die.SixesLeftThisTurn = 0;
        die.NoMoreSixThisTurn = true;
        die.NewTurn();
        Assert.False(die.NoMoreSixThisTurn);
        Assert.Equal(2, die.SixesLeftThisTurn);
    }

    [Fact]
    public void OfTheFirstTwoRollsWithAllTokensInBaseOneIsASix()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            // New counters for each seed, since a countdown left from the last pair would change
            // the result.
            var fresh = new DieCounters();
            var random = new Random(seed);
            var rolls = new[] { fresh.Roll(random, 4, false), fresh.Roll(random, 4, false) };
            Assert.Contains(6, rolls);
        }
    }
}
