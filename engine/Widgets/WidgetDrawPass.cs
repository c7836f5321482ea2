/*
 * Collects the world's widgets with the walker, takes their order from the sorter as indices into
 * that list, and draws each one whose alpha is not close to zero, changing the renderer's clip
 * only where it differs.
 */
using System.Runtime.InteropServices;

namespace Engine.Widgets;

/// <summary>Draws every visible widget of the world, in panel depth, then depth, then tree order.</summary>
internal sealed class WidgetDrawPass(WidgetSystem system) : IDrawPass
{
    private readonly SceneWalker walker = new();
    private readonly DrawSorter sorter = new();

    public int Order => WidgetSystem.DrawOrder;

    /// <summary>How many widgets the last pass drew.</summary>
    public int LastCount { get; private set; }

    public void Draw(IRenderer renderer)
    {
        walker.Walk(system.World, false);
        var order = sorter.Sort(walker.Widgets);
        // Taken after the walk, because the span goes stale if the list grows; nothing may walk
        // again until the loop ends.
        var items = CollectionsMarshal.AsSpan(walker.Widgets);
        var clip = -1;
        var drawn = 0;
        foreach (var index in order)
        {
            ref readonly var item = ref items[index];
            if (item.Alpha <= 0.001f)
                continue;
            // The widget's own alpha or tint can still bring this to zero, as 0.5 * 0 does, hence
            // a second test.
            var colour = item.Widget.FinalColour(item.Alpha);
            if (colour.A <= 0.001f)
                continue;
            // -1 means no clip, so unclipped widgets at the start cause no call.
            if (item.Clip != clip)
            {
                clip = item.Clip;
                renderer.SetClip(clip < 0 ? null : walker.Clips[clip]);
            }
            var transform = DrawTransform.From(item.Matrix);
            Guard(item.Widget, renderer, transform, colour);
            drawn++;
        }
        if (clip >= 0)
            renderer.SetClip(null);
        LastCount = drawn;
    }

    private static void Guard(Widget w, IRenderer renderer, in DrawTransform transform, Rgba colour)
    {
        // A throw is logged here so that the remaining widgets are drawn and the clip is still
        // reset.
        try
        {
            w.Draw(renderer, transform, colour);
        }
        catch (Exception e)
        {
            Log.Error($"'{w.Name}' ({w.GetType().Name}) failed to draw: {e}");
        }
    }
}
