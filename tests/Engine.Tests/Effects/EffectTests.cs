/*
 * Tests line and particle effects by drawing the world into a RecordingRenderer and inspecting the
 * recorded calls, or by reading the emitter's live particles. The constructor opens a widget
 * fixture and a headless host with 0.1 s frames, and Dispose releases the fixture after each test.
 * Effects are added to scene objects in that host's world, so stepping the host ages particles and
 * drawing host.World shows what is visible.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Tests.Widgets;
using Engine.Widgets;

namespace Engine.Tests.Effects;

public sealed class EffectTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;

    public EffectTests()
    {
        host = fx.Headless();
        host.FrameTime = 0.1f;
    }

    public void Dispose() => fx.Dispose();

    private static LineRenderer Line(string name, Rgba colour, string layer = SortingLayers.Default, int order = 0)
    {
        var line = new SceneObject(name).AddComponent<LineRenderer>();
        line.Points.AddRange([new Vector2(0, 0), new Vector2(100, 0)]);
        line.Colour = colour;
        line.SortingLayerName = layer;
        line.SortingOrder = order;
        return line;
    }

    [Fact]
    public void ALineDrawsOneQuadPerSegmentAlongItAndThroughItsObjectsTransform()
    {
        var line = new SceneObject("Trail") { LocalPosition = new Vector3(50, 60, 0), LocalScale = new Vector3(2, 2, 1) }.AddComponent<LineRenderer>();
        // The last two points coincide, and a segment without length draws nothing, so four points
        // give two quads.
        line.Points.AddRange([new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10), new Vector2(10, 10)]);
        line.Width = 3;
        var quads = new RecordingRenderer().Draw(host.World).Calls;

        Assert.Equal(2, quads.Count);
        // The object's scale of 2 turns length 10 and width 3 into 20 and 6. Each end reaches out
        // by half the width, 3, so the quad starts at -3 and is 26 long.
        Assert.Equal(new RectF(-3, -3, 26, 6), quads[0].Local);
        Assert.Equal((new Vector2(50, 60), 0f), (quads[0].Transform.Origin, quads[0].Transform.Rotation));
        // The second segment starts at local (10, 0), which lands at 50 + 2 * 10 = 70, and points
        // along +Y, hence 90 degrees.
        Assert.Equal((new Vector2(70, 60), 90f), (quads[1].Transform.Origin, quads[1].Transform.Rotation));
    }

    [Fact]
    public void LayersDrawAroundTheWidgetsAndOrdersSortWithinALayer()
    {
        var widget = new SceneObject("Card").AddComponent<Sprite>();
        widget.SpriteName = "white";
        Line("Top", new Rgba(1, 0, 0), SortingLayers.Foreground, 10);
        Line("Under", new Rgba(0, 1, 0));
        Line("Middle", new Rgba(0, 0, 1), SortingLayers.Foreground, 2);

        var calls = new RecordingRenderer().Draw(host.World).Calls;

        // A default-layer line at order 0 goes beneath the widget, and foreground lines go above
        // it. The lines are created out of order, so only sorting puts order 2 before order 10.
        Assert.Equal(["quad:green", "image", "quad:blue", "quad:red"], calls.Select(Describe));
    }

    private static string Describe((string What, string Name, RectF Local, DrawTransform Transform, Rgba Colour) c) =>
        c.What != "quad" ? c.What : "quad:" + (c.Colour.R > 0.5f ? "red" : c.Colour.G > 0.5f ? "green" : "blue");

    [Fact]
    public void AHiddenOrDisabledLineDrawsNothing()
    {
        Line("Off", Rgba.White).Enabled = false;
        Line("Hidden", Rgba.White).Object.SetActive(false);
        Assert.Empty(new RecordingRenderer().Draw(host.World).Calls);
    }

    [Fact]
    public void AnEmitterSpraysAtItsRateAndItsParticlesDieAtTheEndOfTheirLife()
    {
        var emitter = new SceneObject("Sparks") { LocalPosition = new Vector3(300, 400, 0) }.AddComponent<ParticleEmitter>();
        emitter.Rate = 10;
        // Longer than the 0.5 s of spraying, so none of the five particles (10 per second) has
        // expired at the first count. The following 0.6 s outlasts even the youngest.
        emitter.Lifetime = 0.55f;
        host.RunFor(0.5f);
        Assert.Equal(5, emitter.Particles.Count);
        emitter.Emitting = false;
        host.RunFor(0.6f);
        Assert.Empty(emitter.Particles);
    }

    [Fact]
    public void ParticlesFlyFromTheEmitterUnderGravityAndFade()
    {
        var emitter = new SceneObject("Burst") { LocalPosition = new Vector3(300, 400, 0) }.AddComponent<ParticleEmitter>();
        emitter.Emitting = false;
        (emitter.Direction, emitter.Spread, emitter.MinSpeed, emitter.MaxSpeed) = (0f, 0f, 100f, 100f);
        emitter.Gravity = new Vector2(0, 50);
        emitter.Lifetime = 1f;
        emitter.Burst(3);
        host.Step();

        // One 0.1 s step moves X by 100 * 0.1 = 10. Gravity raises the Y speed to 5 before the
        // move, which adds 5 * 0.1 = 0.5; moving first would leave Y at 400.
        Assert.All(emitter.Particles, p => Assert.Equal(new Vector2(310, 400.5f), p.Position));
        var quads = new RecordingRenderer().Draw(host.World).Calls;
        Assert.Equal(3, quads.Count);
        Assert.All(quads, q => Assert.True(q.Colour.A < 1f && q.Colour.A > 0.8f));
    }

    [Fact]
    public void TheSameSeedSpraysTheSameParticles()
    {
        // Each run has its own fixture and host, so the random sequence starts afresh and the
        // positions can be compared exactly.
        Vector2[] Run()
        {
            using var f = new WidgetFixture();
            var h = f.Headless();
            var e = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
            e.Burst(20);
            h.Step(0.2f);
            return e.Particles.Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void ABurstStopsAtTheParticleLimit()
    {
        var emitter = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 8;
        // The excess is dropped at once: 20 requested particles leave 8, without a step in
        // between.
        emitter.Burst(20);
        Assert.Equal(8, emitter.Particles.Count);
    }
}
