/*
 * Each frame this picks the active renderers whose layer resolves to the pass's order, sorts them
 * and draws them one by one. The batch is rebuilt each time, so changes of layer or sorting order
 * take effect on the next draw. A renderer that throws is logged and the rest still draw.
 */
namespace Engine.Effects;

/// <summary>Draws the lines and emitters whose layer sits at this pass's order, by sorting order, then in the order they came.</summary>
internal sealed class EffectDrawPass(EffectSystem system, int order) : IDrawPass
{
    private readonly List<(EffectRenderer Renderer, int Index)> batch = new();

    public int Order => order;

    public void Draw(IRenderer renderer)
    {
        batch.Clear();
        var all = system.Renderers;
        for (var i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled && SortingLayers.DrawOrderOf(all[i].SortingLayerName) == order)
                batch.Add((all[i], i));
        // List.Sort is unstable, so ties fall back to the index: sorting orders 5, 0, 5 draw as
        // indices 1, 0, 2.
        batch.Sort(static (a, b) => a.Renderer.SortingOrder != b.Renderer.SortingOrder
            ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
            : a.Index.CompareTo(b.Index));
        foreach (var (r, _) in batch)
            Guard(r, renderer);
    }

    private static void Guard(EffectRenderer r, IRenderer renderer)
    {
        try
        {
            r.Draw(renderer, r.Object.WorldMatrix);
        }
        catch (Exception e)
        {
            Log.Error($"'{r.Name}' ({r.GetType().Name}) failed to draw: {e}");
        }
    }
}
