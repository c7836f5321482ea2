/*
 * Checks which token a bot moves by placing tokens on a match board and calling
 * PlayerScript.ChooseBotToken with a candidate list and a die. The constructor gives the world a
 * scripted random source, so a test pushes a draw before asking for a choice that takes one. The
 * cases show that a safe landing goes before a token in danger, a token in danger before one
 * standing safe, and that a draw settles the rest.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

public sealed class BotChoiceTests
{
    private readonly BoardFixture board = new();
    private readonly ScriptedRandom draws = new();
    private readonly PlayerScript blue;
    private readonly PlayerScript red;

    public BotChoiceTests()
    {
        board.Host.World.Random = draws;
        blue = board.Seat(PlayerProfile.BluePlayer);
        red = board.Seat(PlayerProfile.RedPlayer);
    }

    /// <summary>Puts a red token on the cell that is at blue's path index.</summary>
    private void RedOnBluePath(int bluePathIndex, int redToken = 0)
    {
        // Seats number a shared cell differently, so blue's cell is looked up again in red's own
        // path to get the index Place needs.
        var cell = blue.arrGotu[0].pathTile[bluePathIndex];
        board.Place(red.arrGotu[redToken], red.arrGotu[redToken].pathTile.IndexOf(cell));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void CaptureAndLeavingBaseAreACoinToss(int toss, int chosen)
    {
        // Token 1 walks 11 + 6 = 17 onto red's cell, while token 0 is still in base and can leave
        // on the six. Toss 0 takes the capture, toss 1 the token in base.
        board.Place(blue.arrGotu[1], 11);
        RedOnBluePath(17);
        draws.Push(toss);
        var list = new List<GotuScript> { blue.arrGotu[0], blue.arrGotu[1] };
        Assert.Same(blue.arrGotu[chosen], PlayerScript.ChooseBotToken(list, 6));
    }

    [Fact]
    public void WithOnlyCapturesTheFirstCapturingTokenInListOrderMoves()
    {
        // With a 3 the tokens land on 6, 15 and 23. Red stands on the last two, so tokens 1 and 2
        // both capture and the earlier one wins.
        board.Place(blue.arrGotu[0], 3);
        board.Place(blue.arrGotu[1], 12);
        board.Place(blue.arrGotu[2], 20);
        RedOnBluePath(15, 0);
        RedOnBluePath(23, 1);
        var list = blue.arrGotu.Take(3).ToList();
        Assert.Same(blue.arrGotu[1], PlayerScript.ChooseBotToken(list, 3));
        Assert.Equal(0, draws.Left);
    }

    [Fact]
    public void ASafeLandingOrHomeComesBeforeAnEndangeredToken()
    {
        // Token 1 reaches the star cell, 4 + 5 = 9. Token 0 stands on unsafe cell 5 and would land
        // on 10.
        board.Place(blue.arrGotu[0], 5);
        board.Place(blue.arrGotu[1], 4);
        var list = new List<GotuScript> { blue.arrGotu[0], blue.arrGotu[1] };
        Assert.Same(blue.arrGotu[1], PlayerScript.ChooseBotToken(list, 5));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void SafeLandingAndHomeAreACoinToss(int toss, int chosen)
    {
        // 4 + 5 = 9 is a safe cell and 52 + 5 = 57 is the centre; the two rank equally.
        board.Place(blue.arrGotu[0], 4);
        board.Place(blue.arrGotu[1], 52);
        draws.Push(toss);
        var list = new List<GotuScript> { blue.arrGotu[0], blue.arrGotu[1] };
        Assert.Same(blue.arrGotu[chosen], PlayerScript.ChooseBotToken(list, 5));
    }

    [Fact]
    public void ATokenOnAnUnsafeCellIsRescuedBeforeOneStandingSafe()
    {
        // Index 1 is the safe start cell and 15 is unsafe. Neither landing, 3 or 17, is safe, so
        // only the danger counts.
        board.Place(blue.arrGotu[0], 1);
        board.Place(blue.arrGotu[1], 15);
        var list = new List<GotuScript> { blue.arrGotu[0], blue.arrGotu[1] };
        Assert.Same(blue.arrGotu[1], PlayerScript.ChooseBotToken(list, 2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TokensThatFitNoClassAreDrawnAtRandom(int draw)
    {
        // Both tokens stand safe, on 1 and 9, and land on 3 and 11, so no preference applies and
        // the draw is the index into the list.
        board.Place(blue.arrGotu[0], 1);
        board.Place(blue.arrGotu[1], 9);
        draws.Push(draw);
        var list = new List<GotuScript> { blue.arrGotu[0], blue.arrGotu[1] };
        Assert.Same(list[draw], PlayerScript.ChooseBotToken(list, 2));
    }
}
