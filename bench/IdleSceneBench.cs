using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One frame of a game scene at rest (the menu, a match waiting for the player, the podium):
/// the world's frame and all its draw passes into a renderer that only counts. A scene at rest
/// should allocate nothing a frame.
/// </summary>
[MemoryDiagnoser]
public class IdleSceneBench
{
    private readonly CountingRenderer renderer = new();
    private string root = "";
    private HeadlessHost host = null!;
    private IDrawPass[] passes = [];

    [Params(IdleScenes.Menu, IdleScenes.Match, IdleScenes.Podium)]
    public string Scene { get; set; } = IdleScenes.Menu;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));
        host = IdleScenes.Open(Scene, root);
        passes = host.World.DrawPasses.OrderBy(static p => p.Order).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    [Benchmark]
    public int Frame()
    {
        host.Step(1f / 60f);
        renderer.Calls = 0;
        foreach (var pass in passes)
            pass.Draw(renderer);
        return renderer.Calls;
    }
}
