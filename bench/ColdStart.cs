using System.Diagnostics;
using Engine;
using Engine.Backends.RaylibBackend;
using Pawnara;

namespace Bench;

/// <summary>
/// What a fresh process pays before the JIT has caught up, timed from the process's own start:
/// `menu` reaches the menu headless through the splash; `window` opens the window and reaches
/// the menu in real time, less the splash's pause; `match` plays the four-bot benchmark match
/// (after reaching the menu, as a player would) and reports its speed over real time.
/// Each run is one process, so run it several times and read the range.
/// </summary>
public static class ColdStart
{
    public static void Run(string what)
    {
        var root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));
        try
        {
            Console.WriteLine(what switch
            {
                "menu" => $"menu {SinceStart(MenuHeadless(root)):F3} s after the process started",
                "window" => $"window menu {SinceStart(MenuInWindow(root)) - LudoSplashScript.Pause:F3} s after the splash's pause",
                "match" => Match(root),
                _ => throw new ArgumentException($"No cold run '{what}': menu, window or match."),
            });
        }
        finally
        {
            if (Directory.Exists(root))
                Directory.Delete(root, true);
        }
    }

    private static DateTime MenuHeadless(string root)
    {
        var host = new HeadlessHost(Options(root), GameSetup.Register);
        host.World.Scenes.LoadNow(GameSetup.FirstScene);
        if (!host.RunUntil(() => host.World.Scenes.CurrentName == MainMenuScene.Name, 10))
            throw new InvalidOperationException("The splash did not move on to the menu.");
        host.Step();
        return DateTime.Now;
    }

    private static DateTime MenuInWindow(string root)
    {
        using var host = new RaylibHost(Options(root), GameSetup.Register);
        host.Open();
        host.World.Scenes.LoadNow(GameSetup.FirstScene);
        while (host.World.Scenes.CurrentName != MainMenuScene.Name)
            host.StepFrame();
        host.StepFrame();
        return DateTime.Now;
    }

    private static string Match(string root)
    {
        MenuHeadless(Path.Combine(root, "menu"));
        var clock = Stopwatch.StartNew();
        var played = MatchBench.Play(Path.Combine(root, "match"));
        var seconds = clock.Elapsed.TotalSeconds;
        return $"match {played:F0} s of play in {seconds:F3} s, {played / seconds:F0} times real time";
    }

    private static double SinceStart(DateTime reached) => (reached - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static WorldOptions Options(string root) => new()
    {
        Seed = MatchBench.Seed,
        DataPath = Path.Combine(root, "data"),
        CachePath = Path.Combine(root, "cache"),
    };
}
