using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Skeletons;

namespace Bench;

/// <summary>
/// One frame of 64 hero characters: each animated (its tracks advanced) and drawn (posed,
/// every shape transformed into the triangle list) through the world's draw passes into a
/// renderer that only counts what it is given. Eight knights per skin and colour walk through
/// idle, jump and home so the samples are spread across the timelines.
/// </summary>
[MemoryDiagnoser]
public class SkeletonFrameBench
{
    private const int Characters = 64;
    private static readonly string[] Animations = ["idle_blue", "idle_red", "jump_green", "home_yellow", "death_blue", "idle_white", "menu_show", "idle_green"];
    private HeadlessHost host = null!;
    private CountingRenderer renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new WorldOptions { Seed = 1, ResourcesPath = GameResources() });
        var data = SkeletonLibrary.Current.Get("R_Pawnara/Skeleton/knight_pack_SkeletonData")
            ?? throw new InvalidOperationException("The knight skeleton did not load.");
        for (var i = 0; i < Characters; i++)
        {
            var o = new SceneObject("hero" + i) { LocalPosition = new Vector3(60 + i % 8 * 85, 150 + i / 8 * 150, 0) };
            var a = o.AddComponent<SkeletonAnimator>();
            a.Data = data;
            a.SetSkin((i % 4 + 1).ToString());
            a.Play(Animations[i % Animations.Length], loop: true);
            a.Current!.Time = i * 0.037f;
        }
        renderer = new CountingRenderer();
        host.Step(1f / 60f);
        Frame();
        if (renderer.Vertices == 0 || host.World.DrawPasses.Count == 0)
            throw new InvalidOperationException("Nothing was drawn.");
    }

    [Benchmark]
    public long Frame()
    {
        host.Step(1f / 60f);
        foreach (var pass in host.World.DrawPasses)
            pass.Draw(renderer);
        return renderer.Vertices;
    }

    private static string GameResources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pawnara.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Run the benchmark from the source tree."), "game", "Resources");
    }
}
