/*
 * Opens the match scene through BoardFixture and reads what that left behind in PlayerProfile, the
 * driver's widgets and the world. Building the fixture is the whole action under test. Where only
 * the static PlayerProfile fields matter, the fixture itself is not kept.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>What the match scene does as it opens: the heading, the screen report, the tutorial step.</summary>
public sealed class MatchStartTests
{
    /// <summary>
    /// The screen name counts the human as well: one bot gives 2player, three give 4player.
    /// </summary>
    [Theory]
    [InlineData(1, "vs_computer_gameplay_2player")]
    [InlineData(3, "vs_computer_gameplay_4player")]
    public void AgainstTheComputerTheScreenIsNamedByTheBots(int bots, string screen)
    {
        new BoardFixture(MatchSetup.VsBots(0, bots, 0));
        Assert.Equal("Screen", PlayerProfile.ui_type);
        Assert.Equal(screen, PlayerProfile.ui_name);
    }

    [Theory]
    [InlineData(2, "pass_n_play_2player")]
    [InlineData(3, "pass_n_play_3player")]
    [InlineData(4, "pass_n_play_4player")]
    public void PassAndPlayIsNamedByTheSeatsInPlay(int seats, string screen)
    {
        string[] all = [PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.YellowPlayer];
        // Takes the first seats of the list, so 2 seats blue and red.
        new BoardFixture(MatchSetup.PassAndPlay(1, all[..seats]));
        Assert.Equal(screen, PlayerProfile.ui_name);
    }

    [Theory]
    [InlineData(0, "super-fast-icon", "first token in wins")]
    [InlineData(1, "classic-icon", "all tokens in wins")]
    [InlineData(2, "fast-foward-icon", "Fast : all tokens in wins")]
    public void TheHeadingShowsTheRuleVariant(int variant, string icon, string text)
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(variant, PlayerProfile.BluePlayer, PlayerProfile.GreenPlayer));
        Assert.Equal(icon, board.Driver.sprt_GameMode_Icon.SpriteName);
        Assert.Equal(text, board.Driver.lbl_GameModeName.Text);
        // The icon is sized by its longer side, whichever that is; the shorter side is left
        // unchecked.
        Assert.Equal(130, Math.Max(board.Driver.sprt_GameMode_Icon.Width, board.Driver.sprt_GameMode_Icon.Height));
    }

    [Fact]
    public void TheFirstMatchIsTheFourthTutorialStep()
    {
        new BoardFixture();
        Assert.Equal(4, PlayerProfile.ftue_step_no);
        // Step numbers count from one and the list from zero, so step 4 is entry 3.
        Assert.Equal(GameConfig.listTutorial[3], PlayerProfile.ftue_step_name);
    }

    [Fact]
    public void TheSceneMakesTheApplicationManagerWhenItRunsFirst()
    {
        var board = new BoardFixture();
        Assert.NotNull(board.Host.World.Find(PW_GameManager.ObjectName));
        // Instance must be the very component on the object found by name, which rules out a
        // second manager elsewhere.
        Assert.Same(PW_GameManager.Instance, board.Host.World.Find(PW_GameManager.ObjectName)!.GetComponent<PW_GameManager>());
    }
}
