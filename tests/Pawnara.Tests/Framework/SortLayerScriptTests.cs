/*
 * Checks that the two sort layer scripts move the renderers of their object and its children to
 * the foreground layer when they start. Each test builds a small object tree, steps the host once
 * so that the script runs, and compares layer and order.
 */
using Engine;
using Engine.Effects;
using Orrin;

namespace PawnaraTests.Framework;

public sealed class SortLayerScriptTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void LinesOfTheObjectAndItsActiveDescendantsGoToTheForegroundWhenItStarts()
    {
        var root = new SceneObject("Trail");
        var child = new SceneObject("Child", root).AddComponent<LineRenderer>();
        var hidden = new SceneObject("Hidden", root);
        var hiddenLine = hidden.AddComponent<LineRenderer>();
        // Switched off before the first step, so the script passes over it and its line keeps the
        // default layer and order.
        hidden.SetActive(false);
        var script = root.AddComponent<LineRendererSortLayerScript>();
        // Has to be set before the step below, in which the script hands the order on.
        script.iSortingOrder = 12;
        t.Host.Step();

        // The test adds no line to the root itself; adding the script is what brings one along.
        var own = root.GetComponent<LineRenderer>()!;
        Assert.Equal((SortingLayers.Foreground, 12), (own.SortingLayerName, own.SortingOrder));
        Assert.Equal((SortingLayers.Foreground, 12), (child.SortingLayerName, child.SortingOrder));
        Assert.Equal((SortingLayers.Default, 0), (hiddenLine.SortingLayerName, hiddenLine.SortingOrder));
    }

    [Fact]
    public void ParticleEmittersGoToTheForegroundWithTheDefaultOrder()
    {
        var root = new SceneObject("Sparkle");
        var child = new SceneObject("Child", root).AddComponent<ParticleEmitter>();
        root.AddComponent<ParticleSortLayerScript>();
        t.Host.Step();
        Assert.All([root.GetComponent<ParticleEmitter>()!, child], e => Assert.Equal((SortingLayers.Foreground, 10), (e.SortingLayerName, e.SortingOrder)));
    }
}
