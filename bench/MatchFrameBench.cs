using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Widgets;
using Pawnara;

namespace Bench;

/// <summary>
/// One frame of the match scene while four bots play: the world's frame (the turn, the moving
/// tokens, the tweens, the animation tracks) and the widget pass over the board, the 225 cells,
/// the 16 tokens with their heroes and the seats, into a renderer that only counts the calls. That is the CPU the match costs a frame
/// before Raylib and the GPU take the calls.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBench
{
    private readonly CountingRenderer renderer = new();
    private string root = "";
    private HeadlessHost host = null!;
    private IDrawPass pass = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "pawnara-bench", Guid.NewGuid().ToString("N"));
        StartMatch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    /// <summary>Loads the match and plays its first minute, so every seat has tokens out on the board.</summary>
    private void StartMatch()
    {
        host = MatchBench.NewMatch(root);
        host.RunFor(60);
        pass = host.World.DrawPasses.Single(static d => d.Order == WidgetSystem.DrawOrder);
    }

    /// <summary>One frame at 60 a second; a finished match is replaced by a new one (once in some 60,000 frames).</summary>
    [Benchmark]
    public int Frame()
    {
        if (LudoInGameScript.Instance?.isGameOver == true)
            StartMatch();
        host.Step(1f / 60f);
        renderer.Calls = 0;
        pass.Draw(renderer);
        return renderer.Calls;
    }
}
