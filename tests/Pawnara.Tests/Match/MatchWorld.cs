using Engine;
using Pawnara;
using PawnaraTests;

namespace Pawnara.Tests.Match;

/// <summary>A headless world with the game registered over fresh data folders.</summary>
public static class MatchWorld
{
    public static HeadlessHost Create(int seed, float frameTime)
    {
        GameState.Forget();
        var root = Path.Combine(Path.GetTempPath(), "pawnara-tests", Guid.NewGuid().ToString("N"));
        var options = new WorldOptions
        {
            Seed = seed,
            DataPath = Path.Combine(root, "data"),
            CachePath = Path.Combine(root, "cache"),
        };
        SharedBillingKey.PlaceIn(options.DataPath);
        var host = new HeadlessHost(options, GameSetup.Register) { FrameTime = frameTime };
        return host;
    }

    /// <summary>Loads the match scene and runs its first frame.</summary>
    public static LudoInGameScript LoadMatch(HeadlessHost host)
    {
        host.World.Scenes.LoadNow(MatchScene.Name);
        host.Step();
        return LudoInGameScript.Instance!;
    }
}
