using Pawnara;
using Pawnara.Bots;

namespace Pawnara.Tests.Match;

/// <summary>
/// The bot service cannot see the game's scripts, so it carries its own copies of the game's
/// timings and shares the rules' figures; these hold each copy to the game's own, so a change on
/// one side cannot leave the other behind.
/// </summary>
public sealed class BotFiguresTests
{
    [Fact]
    public void FastClassicSpreadsTheTokensAsTheGameDoes()
    {
        var seat = new PlayerScript();
        Assert.Equal([1, 48, 13, 56], MatchBoard.SpreadSteps);
        Assert.All(
            [seat.listbluePathTileIndex_GameMode, seat.listRedPathTileIndex_GameMode, seat.listGreenPathTileIndex_GameMode, seat.listYellowPathTileIndex_GameMode],
            spread => Assert.Equal(spread, MatchBoard.SpreadSteps));
    }

    [Fact]
    public void ATokenStepsAsLongAsTheGamesToken()
    {
        Assert.Equal(0.17, BotTimings.StepTime);
        Assert.Equal(GotuScript.StepTime, BotTimings.StepTime, 1e-6);
    }

    [Fact]
    public void TheLatestStartAPeerMayNameIsTheWaitingRooms()
    {
        Assert.Equal(6, BotTimings.LatestStart);
        Assert.Equal(OnLineContainerScript.LatestStart, BotTimings.LatestStart);
    }
}
