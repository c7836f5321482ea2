/*
 * Checks the bot's choice on plain rule data, with no scene: RulesBoard lays out the tokens,
 * ScriptedRandom supplies the draws and BotChoice.Choose returns a token index. A token that is
 * not put anywhere is in its base. Where several tokens are equally good, the cases show whether
 * list order or a draw decides.
 */
using Pawnara;

namespace Pawnara.Tests.Match.Rules;

public sealed class BotChoiceTests
{
    private const int Blue = MatchBoard.Blue;
    private const int Red = MatchBoard.Red;

    private readonly RulesBoard board = new(Blue, Red);
    private readonly ScriptedRandom draws = new();

    /// <summary>
    /// The order of movable matters, since the first capturing token in it wins.
    /// </summary>
    private int Choose(int die, params int[] movable) => BotChoice.Choose(board.Board(), Blue, movable, die, draws);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void CaptureAndLeavingBaseAreACoinToss(int toss, int chosen)
    {
        // PutWhere names red's cell by blue's step, so token 1 captures with 11 + 6 = 17 while
        // token 0 can leave base on the six.
        board.Put(Blue, 1, 11).PutWhere(Red, 0, Blue, 17);
        draws.Push(toss);
        Assert.Equal(chosen, Choose(6, 0, 1));
    }

    [Fact]
    public void WithOnlyCapturesTheFirstCapturingTokenInListOrderMoves()
    {
        // Tokens 1 and 2 would capture, at 12 + 3 = 15 and 20 + 3 = 23; token 0 lands on the empty
        // step 6.
        board.Put(Blue, 0, 3).Put(Blue, 1, 12).Put(Blue, 2, 20);
        board.PutWhere(Red, 0, Blue, 15).PutWhere(Red, 1, Blue, 23);
        Assert.Equal(1, Choose(3, 0, 1, 2));
        Assert.Equal(0, draws.Left);
    }

    [Fact]
    public void ATokenInBaseIsTestedForACaptureTheDiesCountFromItsBaseSlot()
    {
        // Token 0 is in base, which counts as step 0, so it is tested against the red at 0 + 6 =
        // 6. Token 1 reaches the red at 4 + 6 = 10. Both count as captures, and the first in the
        // list is chosen.
        board.Put(Blue, 1, 4).PutWhere(Red, 0, Blue, 6).PutWhere(Red, 1, Blue, 10);
        Assert.Equal(0, Choose(6, 0, 1));
        Assert.Equal(0, draws.Left);
    }

    [Fact]
    public void ASafeLandingOrHomeComesBeforeAnEndangeredToken()
    {
        board.Put(Blue, 0, 5).Put(Blue, 1, 4);
        Assert.Equal(1, Choose(5, 0, 1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void SafeLandingAndHomeAreACoinToss(int toss, int chosen)
    {
        // One lands on the star cell, 4 + 5 = 9, the other on the centre, 52 + 5 = 57.
        board.Put(Blue, 0, 4).Put(Blue, 1, 52);
        draws.Push(toss);
        Assert.Equal(chosen, Choose(5, 0, 1));
    }

    [Fact]
    public void ATokenOnAnUnsafeCellIsRescuedBeforeOneStandingSafe()
    {
        // Step 1 is the safe start cell and step 15 is not; the landings 3 and 17 are both unsafe.
        board.Put(Blue, 0, 1).Put(Blue, 1, 15);
        Assert.Equal(1, Choose(2, 0, 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TokensThatFitNoClassAreDrawnAtRandom(int draw)
    {
        board.Put(Blue, 0, 1).Put(Blue, 1, 9);
        draws.Push(draw);
        Assert.Equal(draw, Choose(2, 0, 1));
    }

    [Fact]
    public void TheSameSeedMakesTheSameChoices()
    {
        // All three stand on safe cells and land on unsafe ones, so each choice comes down to a
        // draw.
        board.Put(Blue, 0, 1).Put(Blue, 1, 9).Put(Blue, 2, 22);
        var occupancy = board.Board();
        int[] Run(int seed)
        {
            var random = new Random(seed);
            return Enumerable.Range(0, 20).Select(_ => BotChoice.Choose(occupancy, Blue, [0, 1, 2], 2, random)).ToArray();
        }
        Assert.Equal(Run(5), Run(5));
        // In 20 choices each token must turn up, so the equality above cannot come from a constant
        // answer.
        Assert.Equal(3, Run(5).Distinct().Count());
    }
}
