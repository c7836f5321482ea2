using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One frame of a busy but idle scene: 1,000 objects in 100 small trees, a per-frame behaviour on
/// each, 500 routines that resume every frame and 500 delayed calls still pending. Nothing is
/// made or destroyed, so a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const int Trees = 100;
    private const int ObjectsPerTree = 10;
    private const int Routines = 500;
    private const int DelayedCalls = 500;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var ticking = new List<Ticker>();
        for (var t = 0; t < Trees; t++)
        {
            var root = new SceneObject("tree" + t);
            ticking.Add(root.AddComponent<Ticker>());
            for (var i = 1; i < ObjectsPerTree; i++)
                ticking.Add(new SceneObject("node" + i, root).AddComponent<Ticker>());
        }
        for (var i = 0; i < Routines; i++)
            ticking[i].StartRoutine(Ticker.EveryFrame());
        for (var i = 0; i < DelayedCalls; i++)
            ticking[i * 2 + 1].Invoke(nameof(Ticker.Later), 1e9f);
        host.Step();
        Expect(host.World.BehaviourCount, Trees * ObjectsPerTree, "behaviours");
        Expect(host.World.Routines.Count, Routines, "routines");
        Expect(host.World.DelayedCalls.Count, DelayedCalls, "delayed calls");
    }

    // A scene that silently lost its load would make a fast, meaningless figure.
    private static void Expect(int actual, int expected, string what)
    {
        if (actual != expected)
            throw new InvalidOperationException($"The scene has {actual} {what}, not {expected}.");
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);

    private sealed class Ticker : SceneBehaviour
    {
        public int Frames { get; private set; }

        public void Later() => Frames = 0;

        public static IEnumerator EveryFrame()
        {
            while (true)
                yield return null;
        }

        protected internal override void OnFrame() => Frames++;
    }
}
