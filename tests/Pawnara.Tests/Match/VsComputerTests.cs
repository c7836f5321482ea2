/*
 * Sets up matches against bots and checks how seats, colours, names and skins are dealt out before
 * anyone moves. The last argument of VsBots turns the displayed colours and the board art
 * together, while the human keeps the blue seat and that seat's path. Tests therefore compare what
 * a seat shows with the seat it really is.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

public sealed class VsComputerTests
{
    /// <summary>
    /// Reads the seat's colour flags in turn and gives a dash when none is set, as for a seat left
    /// out of the match.
    /// </summary>
    private static string Shown(PlayerScript s) =>
        s.isOnlineBlue ? "blue" : s.isOnlineRed ? "red" : s.isOnlineGreen ? "green" : s.isOnlineYellow ? "yellow" : "-";

    [Theory]
    [InlineData(0, "blue", "red", "green", "yellow")]
    [InlineData(1, "red", "green", "yellow", "blue")]
    [InlineData(2, "green", "yellow", "blue", "red")]
    [InlineData(3, "yellow", "blue", "red", "green")]
    public void WithThreeBotsTheSeatsShowTheTurnedColoursAndTheArtTurns(int r, string s0, string s1, string s2, string s3)
    {
        var board = new BoardFixture(MatchSetup.VsBots(1, 3, r));
        Assert.Equal([s0, s1, s2, s3], board.Driver.arrPlayers.Select(Shown));
        Assert.Equal(new[] { s0, s1, s2, s3 }.Select(PlayerScript.ColourOfWord), board.Driver.arrPlayers.Select(p => p.m_HighLighter.Colour));
        Assert.Equal(LudoInGameScript.ArtTurn(r), board.Driver.m_PawnaraBaseArea.LocalRotation);
        // One turn is -90 degrees, so r = 3 gives -270, not the equivalent 90.
        Assert.Equal(-90f * r, LudoInGameScript.ArtTurn(r));
        Assert.False(board.Seat(PlayerProfile.BluePlayer).isAI);
        Assert.All(board.Driver.Players.Skip(1), p => Assert.True(p.isAI));
    }

    [Fact]
    public void WithOneBotAndGreenTheBotOppositeShowsBlue()
    {
        var board = new BoardFixture(MatchSetup.VsBots(1, 1, 2));
        Assert.Equal(["green", "-", "blue", "-"], board.Driver.arrPlayers.Select(Shown));
        Assert.Equal(-180f, board.Driver.m_PawnaraBaseArea.LocalRotation);
        // Players lists only the seats taking part, while arrPlayers keeps all four places.
        Assert.Equal(2, board.Driver.Players.Count);
        Assert.False(board.Driver.arrPlayers[1].Object.ActiveSelf);
    }

    [Fact]
    public void TheSeatsAreNamedYouAndComputerAndEachBotTakesAnotherSkin()
    {
        var board = new BoardFixture(MatchSetup.VsBots(1, 3, 0));
        Assert.Equal(["You", "Computer", "Computer", "Computer"], board.Driver.Players.Select(p => p.PlayerName));
        Assert.Equal(["1", "2", "3", "4"], board.Driver.Players.Select(p => p.sSkinName));
        Assert.True(PlayerProfile.listPlayerData[0].isMe);
        Assert.Empty(PlayerProfile.listOfSkinIDs);
    }

    [Fact]
    public void TheTokensShowTheSeatsDisplayedColourButWalkTheSeatsOwnPath()
    {
        var board = new BoardFixture(MatchSetup.VsBots(1, 3, 1));
        var player = board.Seat(PlayerProfile.BluePlayer);
        Assert.Equal("RedGotu", player.strGotuSpriteName);
        Assert.Equal("red", player.arrGotu[0].sAniNamePostFix);
        Assert.Equal("blue", player.arrGotu[0].Object.Name);
        // Cell 202 is blue's start cell, so a token drawn red still walks the blue path.
        Assert.Equal("202", player.arrGotu[0].pathTile[1].Name);
    }
}
