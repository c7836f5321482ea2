using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Widgets;

namespace Bench;

/// <summary>
/// One frame of the widget pass over 500, 2,000 or 8,000 widgets (half sprites, half labels, 40 to
/// a panel, some tinted, rotated or faded): the walk of the scene, the depth sort and every draw
/// call, into a renderer that only counts. The labels' texts change every frame in the second
/// benchmark, so their layout is paid too.
/// </summary>
[MemoryDiagnoser]
public class WidgetPassBenchmark
{
    private readonly CountingRenderer renderer = new();
    private World world = null!;
    private IDrawPass pass = null!;
    private readonly List<Label> labels = new();
    private int frame;

    [Params(500, 2000, 8000)]
    public int Widgets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1, ResourcesPath = Path.GetTempPath() });
        var system = WidgetSystem.Of(world);
        system.Atlas.Add("tile", new ImageHandle("tile.png", 64, 64));
        for (var p = 0; p < Widgets / 40; p++)
            AddPanel(p);
        pass = world.DrawPasses.Single(static d => d.Order == WidgetSystem.DrawOrder);
    }

    private void AddPanel(int p)
    {
        var panel = new SceneObject("Panel" + p) { LocalPosition = new Vector3(p % 5 * 140, p / 5 * 120, 0) };
        var pn = panel.AddComponent<Panel>();
        pn.Depth = p % 7;
        pn.Alpha = p % 3 == 0 ? 0.8f : 1f;
        for (var i = 0; i < 20; i++)
        {
            var o = new SceneObject("S" + i, panel) { LocalPosition = new Vector3(i * 6, i * 5, 0), LocalRotation = i % 4 == 0 ? 15 : 0 };
            var s = o.AddComponent<Sprite>();
            s.SpriteName = "tile";
            s.SetSize(48, 48);
            s.Depth = i % 5;
            s.Colour = new Rgba(1, i / 20f, 0.5f);
            var l = new SceneObject("L" + i, o).AddComponent<Label>();
            l.Text = "Coins " + (p * 20 + i);
            l.FontSize = 24;
            l.Depth = s.Depth + 1;
            labels.Add(l);
        }
    }

    [Benchmark]
    public int DrawStaticScreen()
    {
        renderer.Calls = 0;
        pass.Draw(renderer);
        return renderer.Calls;
    }

    [Benchmark]
    public int DrawWithChangingTexts()
    {
        frame++;
        foreach (var l in labels)
            l.Text = "₹ " + frame;
        renderer.Calls = 0;
        pass.Draw(renderer);
        return renderer.Calls;
    }
}
