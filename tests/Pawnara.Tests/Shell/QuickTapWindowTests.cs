using System.Diagnostics;
using Engine.Backends.RaylibBackend;
using Engine.Widgets;
using Pawnara;
using Raylib_cs;

namespace PawnaraTests.Shell;

/// <summary>
/// A click whose press and release reach the window between two frames, as a trackpad tap does,
/// still opens what it taps. The click comes from xdotool on the virtual display.
/// </summary>
public sealed class QuickTapWindowTests
{
    private static bool HasXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(static d => File.Exists(Path.Combine(d, "xdotool")));

    [WindowFact]
    public void A_click_shorter_than_a_frame_taps_the_menu_button_under_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No DISPLAY: the window test runs under a display (xvfb-run).");
        Skip.IfNot(HasXdotool(), "xdotool is not installed: it makes the click.");
        using var run = new ShellRun();
        PlayerProfile.isProfileInit = true;
        using var host = new RaylibHost(run.Options(3), GameSetup.Register);
        host.Open(540, 960);
        host.World.Scenes.LoadNow(GameSetup.FirstScene);
        Frames(host, 250);
        host.World.Find(PW_DailyRewardScript.ObjectName)!.SetActive(false);
        Frames(host, 5);

        // The window shows the 720 × 1280 frame at three quarters.
        var tile = host.World.Find("m_PlayWithComp")!.GetComponent<Widget>()!.WorldCenter;
        var window = Raylib.GetWindowPosition();
        var (x, y) = ((int)window.X + (int)tile.X * 3 / 4, (int)window.Y + (int)tile.Y * 3 / 4);
        using var click = Process.Start(new ProcessStartInfo("xdotool", $"mousemove {x} {y} click 1") { UseShellExecute = false })!;
        for (var i = 0; i < 120 && !host.World.Find(VsComputerPopupBuilder.Name)!.ActiveInScene; i++)
            host.StepFrame(1f / 60);

        Assert.True(click.WaitForExit(5000));
        Assert.True(host.World.Find(VsComputerPopupBuilder.Name)!.ActiveInScene);
        host.Close();
    }

    // The frames before the click only bring the menu up, so they are not drawn and wait for no
    // wall clock; the frames around the click are whole ones at 60 a second.
    private static void Frames(RaylibHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.StepFrame(1f / 60, draw: false);
        host.DrawFrame();
    }
}
