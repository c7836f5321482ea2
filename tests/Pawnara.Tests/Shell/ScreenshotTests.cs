/*
 * Drives one long session in a rendered window, pressing buttons by object name, and takes
 * numbered shots along the way, each handed the texts that belong on that screen. The steps depend
 * on one another: a popup left open, or a press made before a screen has had its frames, carries
 * over into the later shots. A ShellRun supplies the options and temporary folders, the window
 * advances the frames, and a TablePlayer takes over once the match is loading.
 */
using Engine;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>
/// Runs the game in the real window (under a virtual display) from the splash to the setup
/// popups and writes a picture of each screen into the test run's folder, to be looked at.
/// </summary>
public sealed class ScreenshotTests
{
    /// <summary>
    /// Calls the button's own Press, so no pointer position or hit test is involved. A missing
    /// object and an object without a Button both end as null and fail the same assertion.
    /// </summary>
    private static void Press(World world, string name)
    {
        var button = world.Find(name)?.GetComponent<Engine.Widgets.Button>();
        Assert.NotNull(button);
        button.Press();
    }

    [WindowFact]
    public void The_menu_the_setup_popups_a_match_and_the_podium_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        // Declared after the run so that it is disposed first: the run's disposal deletes the
        // folders this window's world uses.
        using var window = new ScreenshotWindow(run.Options(21));
        var world = window.World;
        world.Scenes.LoadNow(GameSetup.FirstScene);
        window.Frames(0.5f);
        window.Shot("01-splash", "LOADING");
        // With the half second before the first shot this makes 3.0 seconds, past the splash's
        // delay of about 2.1, so the menu must be current by now.
        window.Frames(2.5f);
        Assert.Equal(MainMenuScene.Name, world.Scenes.CurrentName);
        window.Frames(0.5f);
        window.Shot("02-first-run", "Choose your name", "Pick an avatar");
        world.Find(NickNameScreenBuilder.ObjectName)!.FindDeep("m_CloseButton")!.GetComponent<Engine.Widgets.Button>()!.Press();
        window.Frames(0.5f);
        world.Find(PW_DailyRewardScript.ObjectName)!.FindDeep("ClosedButton")!.GetComponent<Engine.Widgets.Button>()!.Press();
        window.Frames(1.6f);
        window.Shot("02-menu", "Choose a Game", "Vs Computer", "Pass & Play");
        world.Find("m_PlayWithComp")!.GetComponent<Engine.Widgets.Button>()!.Press();
        window.Frames(0.5f);
        window.Shot("03-vs-computer", "Choose Your Colour", "Opponents", "PLAY");
        world.Find(VsComputerPopupBuilder.Name)!.SetActive(false);
        world.Find("m_PlayWithLocalMul")!.GetComponent<Engine.Widgets.Button>()!.Press();
        window.Frames(0.5f);
        window.Shot("04-pass-and-play", "Players", "Player-1", "PLAY");
        world.Find(PassAndPlayPopupBuilder.Name)!.SetActive(false);
        world.Input.Press(Key.Back);
        window.Frames(0.3f);
        window.Shot("05-quit-prompt", "Do you want to quit the game?", "Yes");
        Press(world, "m_NoButton");
        Press(world, "m_RulesButton");
        window.Frames(0.5f);
        window.Shot("06-rules", "How to Play");
        world.Find(RulesPageBuilder.Name)!.GetComponent<RulesScript>()!.CloseButtonOnTap(world.Find("m_CloseButton")!);
        Press(world, "m_PlayWithComp");
        Press(world, "m_Bot3Button");
        Press(world, "m_ClassicModeButton");
        window.Frames(0.3f);
        window.Shot("07-vs-computer-four-players", "Choose Your Colour", "4 Players");
        Press(world, "m_PlayButton");
        window.Frames(0.8f);
        window.Shot("08-match-loading", "LOADING*");
        var player = new TablePlayer(world);
        // Plays part of the match only, so that the pause screen can be pictured before the same
        // player carries on to the podium.
        player.PlayFor(40f);
        window.Frames(0.2f);
        window.Shot("09-match-in-progress", "Computer", "You");
        Press(world, "m_PauseButton");
        window.Frames(0.4f);
        window.Shot("10-pause", "Paused", "Resume");
        Press(world, "m_ResumeButton");
        Assert.True(player.PlayToPodium(1500f), "the match reaches the podium");
        window.Frames(3.5f);
        window.Shot("11-podium", "Results", "WINNER", "Computer");
        window.Close();
    }
}
