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

    [SkippableFact]
    public void The_menu_and_the_setup_popups_are_drawn_in_the_window()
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
        window.Close();
    }
}
