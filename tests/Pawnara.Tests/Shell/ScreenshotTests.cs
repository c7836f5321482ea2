using Engine;
using Engine.Backends.RaylibBackend;
using Pawnara;

namespace PawnaraTests.Shell;

/// <summary>
/// Runs the game in the real window (under a virtual display) from the splash to the setup
/// popups and writes a picture of each screen into the test run's folder, to be looked at.
/// </summary>
public sealed class ScreenshotTests
{
    private static string ShotFolder()
    {
        var dir = Environment.GetEnvironmentVariable("PAWNARA_SCREENSHOTS");
        if (string.IsNullOrEmpty(dir))
            dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static void Press(World world, string name)
    {
        var button = world.Find(name)?.GetComponent<Engine.Widgets.Button>();
        Assert.NotNull(button);
        button.Press();
    }

    [SkippableFact]
    public void The_menu_the_setup_popups_a_match_and_the_podium_are_drawn_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        using var run = new ShellRun();
        using var window = new RaylibHost(run.Options(21), GameSetup.Register);
        window.Open(540, 960);
        var world = window.World;
        var folder = ShotFolder();
        void Frames(float seconds)
        {
            for (var t = 0f; t < seconds; t += 1f / 60f)
                window.StepFrame(1f / 60f);
        }
        void Shot(string name)
        {
            window.Screenshot(Path.Combine(folder, name + ".png"));
            Assert.True(File.Exists(Path.Combine(folder, name + ".png")));
        }
        world.Scenes.LoadNow(GameSetup.FirstScene);
        Frames(0.5f);
        Shot("01-splash");
        Frames(2.5f);
        Assert.Equal(MainMenuScene.Name, world.Scenes.CurrentName);
        Frames(1.6f);
        Shot("02-menu");
        world.Find("m_PlayWithComp")!.GetComponent<Engine.Widgets.Button>()!.Press();
        Frames(0.5f);
        Shot("03-vs-computer");
        world.Find(VsComputerPopupBuilder.Name)!.SetActive(false);
        world.Find("m_PlayWithLocalMul")!.GetComponent<Engine.Widgets.Button>()!.Press();
        Frames(0.5f);
        Shot("04-pass-and-play");
        world.Find(PassAndPlayPopupBuilder.Name)!.SetActive(false);
        world.Input.Press(Key.Back);
        Frames(0.3f);
        Shot("05-quit-prompt");
        Press(world, "m_NoButton");
        Press(world, "m_RulesButton");
        Frames(0.5f);
        Shot("06-rules");
        world.Find(RulesPageBuilder.Name)!.GetComponent<RulesScript>()!.CloseButtonOnTap(world.Find("m_CloseButton")!);
        Press(world, "m_PlayWithComp");
        Press(world, "m_Bot3Button");
        Press(world, "m_ClassicModeButton");
        Frames(0.3f);
        Shot("07-vs-computer-four-players");
        Press(world, "m_PlayButton");
        Frames(0.8f);
        Shot("08-match-loading");
        var player = new TablePlayer(world);
        player.PlayFor(40f);
        Frames(0.2f);
        Shot("09-match-in-progress");
        Press(world, "m_PauseButton");
        Frames(0.4f);
        Shot("10-pause");
        Press(world, "m_ResumeButton");
        Assert.True(player.PlayToPodium(1500f), "the match reaches the podium");
        Frames(3.5f);
        Shot("11-podium");
        window.Close();
    }
}
