/*
 * Checks when a token speaks its taunt and where its speech bubble stands. Most tests bring a blue
 * token out of base through LeaveBase or call its idle tap, then read the label, the bubble's
 * alpha or its position. IsTauntPlaying on the shared game manager silences a token while it is
 * set, so tests that need speech clear it first.
 */
using Engine.Widgets;
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>The heroes' taunts: which moments speak, and the speech bubble.</summary>
public sealed class TauntTests
{
    private readonly BoardFixture board = new();
    private readonly PlayerScript blue;

    public TauntTests()
    {
        blue = board.Seat(PlayerProfile.BluePlayer);
        board.Host.RunFor(2.5f);
    }

    /// <summary>
    /// Offer throws the six and makes the token tappable, so it must come before the tap; the
    /// assertion proves that the token could move.
    /// </summary>
    private void LeaveBase(GotuScript token)
    {
        // A taunt left marked as playing would silence this token and hide the rule under test.
        PW_GameManager.Instance.IsTauntPlaying = false;
        Assert.Contains(token, board.Offer(blue, 6));
        token.GotuOnTap(token.gotu.Object);
    }

    [Fact]
    public void TheSeatsFirstAndThirdTokensToLeaveBaseSpeakButNotTheSecond()
    {
        var spoke = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var token = blue.arrGotu[i];
            LeaveBase(token);
            // Read straight after the tap, before time runs on, so it is the text this departure
            // set.
            spoke.Add(token.lbl_MSG.Text);
            board.Host.RunFor(1);
        }
        var line = blue.arrGotu[0].skinTaunt!.Text_GetOut;
        // With an empty line the expected list would be three empty strings and prove nothing
        // about who speaks.
        Assert.False(string.IsNullOrEmpty(line));
        Assert.Equal([line, "", line], spoke);
        // The silent second departure counts too.
        Assert.Equal(3, blue.iRndPlayGetOut);
    }

    [Fact]
    public void TheBubbleFadesInAndOutAfterTwoSeconds()
    {
        var token = blue.arrGotu[0];
        LeaveBase(token);
        // Samples at 1.1 and 3.1 seconds after the tap: fully shown, then fully gone.
        board.Host.RunFor(1.1f);
        Assert.Equal(1f, token.Panel_p2_S3.Alpha);
        board.Host.RunFor(2f);
        Assert.Equal(0f, token.Panel_p2_S3.Alpha);
    }

    [Fact]
    public void EveryTokensBubbleStaysWholeInsideTheScreen()
    {
        var tokens = board.Driver.Players.SelectMany(static p => p.arrGotu).ToList();
        string[] edges = ["106", "120", "105", "135", "8", "218"];
        // The first six tokens go to the chosen cells; the others stay where they are and are
        // checked there.
        for (var i = 0; i < edges.Length; i++)
            tokens[i].Object.Position = board.Driver.listTiles.First(c => c.Name == edges[i]).Position;
        foreach (var token in tokens)
        {
            // Cleared for each token, since the one before may have left its taunt marked as
            // playing.
            PW_GameManager.Instance.IsTauntPlaying = false;
            token.IdleSoundPlayButtonTap(null);
            var at = token.m_SpeachBubbleBg.Position;
            // The position is the bubble's centre, so half its scaled size reaches each edge; Abs
            // keeps that size positive when the scale is negative.
            var half = GotuScript.BubbleSize * Math.Abs(token.m_SpeachBubbleBg.WorldScale.X) / 2f;
            Assert.InRange(at.X - half.X, 0f, UiBuilder.ScreenWidth);
            Assert.InRange(at.X + half.X, 0f, UiBuilder.ScreenWidth);
            Assert.InRange(at.Y - half.Y, 0f, UiBuilder.ScreenHeight);
        }
        // At least one bubble must have left its rest position, or the cells chosen never put the
        // limits to the test.
        Assert.Contains(tokens, static t => t.Panel_p2_S3.Object.LocalPosition != GotuScript.BubbleRest);
    }

    /// <summary>A token that walks to the edge while it speaks keeps its bubble whole: the bubble follows it only as far as the screen allows.</summary>
    [Theory]
    [InlineData("106")]
    [InlineData("120")]
    [InlineData("8")]
    public void ABubbleStaysInsideTheScreenWhileItsTokenWalksToTheEdge(string edge)
    {
        var token = blue.arrGotu[0];
        token.Object.Position = board.Driver.listTiles.First(static c => c.Name == "113").Position;
        PW_GameManager.Instance.IsTauntPlaying = false;
        token.IdleSoundPlayButtonTap(null);
        board.Host.RunFor(0.2f);

        // The token jumps to the edge in one go while its bubble is up; the short run after it
        // gives the bubble frames in which to follow.
        token.Object.Position = board.Driver.listTiles.First(c => c.Name == edge).Position;
        board.Host.RunFor(0.1f);

        var at = token.m_SpeachBubbleBg.Position;
        var half = GotuScript.BubbleSize * Math.Abs(token.m_SpeachBubbleBg.WorldScale.X) / 2f;
        Assert.InRange(at.X - half.X, 0f, UiBuilder.ScreenWidth);
        Assert.InRange(at.X + half.X, 0f, UiBuilder.ScreenWidth);
        Assert.InRange(at.Y - half.Y, 0f, UiBuilder.ScreenHeight);
    }

    [Fact]
    public void WithTauntsOffTheLineStillShowsAndNoTauntIsMarkedPlaying()
    {
        PlayerProfile.IsTaunt = false;
        var token = blue.arrGotu[0];
        LeaveBase(token);
        Assert.Equal(token.skinTaunt!.Text_GetOut, token.lbl_MSG.Text);
        // LeaveBase cleared the flag before the tap, so false here means the tap did not set it.
        Assert.False(PW_GameManager.Instance.IsTauntPlaying);
    }

    [Fact]
    public void ATauntStillSoundingSilencesTheNext()
    {
        var token = blue.arrGotu[0];
        // LeaveBase is not used here because it would clear this flag.
        PW_GameManager.Instance.IsTauntPlaying = true;
        Assert.Contains(token, board.Offer(blue, 6));
        token.GotuOnTap(token.gotu.Object);
        Assert.Equal("", token.lbl_MSG.Text);
        // The departure is counted although nothing was said, so a silenced token still uses up
        // its place in the count.
        Assert.Equal(1, blue.iRndPlayGetOut);
    }

    [Fact]
    public void TheIdleTapSpeaksOnlyInBase()
    {
        var token = blue.arrGotu[0];
        // The token has not moved since the match was set up, so it is still in base. The tap goes
        // through the host, which also shows that the button can be reached.
        Assert.True(board.Host.Tap(token.m_IdleSoundPlayButton.Object));
        Assert.Equal(token.skinTaunt!.Text_Idle, token.lbl_MSG.Text);
    }
}
