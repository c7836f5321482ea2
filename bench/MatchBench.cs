using BenchmarkDotNet.Attributes;
using Engine;
using Pawnara;

namespace Bench;

/// <summary>
/// A whole classic match between four bots, headless at 60 frames a simulated second, from the
/// scene load to game over. The seed is fixed, so every run plays the same match and the
/// simulated length is a constant: speed over real time is that length over the mean.
/// </summary>
[MemoryDiagnoser]
public class MatchBench
{
    public const int Seed = 11;
    private string root = "";

    [GlobalSetup]
    public void Setup() => root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    /// <summary>Plays the match; returns its simulated length in seconds.</summary>
    [Benchmark]
    public double FourBotClassicMatch() => Play(root);

    public static double Play(string dataRoot)
    {
        var host = NewMatch(dataRoot);
        if (!host.RunUntil(static () => LudoInGameScript.Instance?.isGameOver == true, 7200))
            throw new InvalidOperationException("The match did not end within two simulated hours.");
        return host.World.Clock.Time;
    }

    /// <summary>A headless world with the four-bot classic match loaded, at its first frame.</summary>
    public static HeadlessHost NewMatch(string dataRoot)
    {
        SeatFourBots();
        var host = new HeadlessHost(new WorldOptions
        {
            Seed = Seed,
            DataPath = Path.Combine(dataRoot, "data"),
            CachePath = Path.Combine(dataRoot, "cache"),
        }, GameSetup.Register);
        host.World.Scenes.LoadNow(MatchScene.Name);
        return host;
    }

    /// <summary>Against the computer, with no seat named as the player's, every seat is a bot.</summary>
    public static void SeatFourBots()
    {
        PlayerProfile.ResetForMenu();
        PlayerProfile.StartVsComputer((int)PlayerProfile.GAMEMODE.CLASSIC, 0, 3, [2, 3, 4]);
        PlayerProfile.PlayerNameInAiMode = "";
    }
}
