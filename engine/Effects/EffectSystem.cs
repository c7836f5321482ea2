/*
 * Keeps one registry per world, reached through Of. Renderers join when enabled and leave when
 * disabled or destroyed. Passes read the live list as they draw, and stay with the world even when
 * their layer empties.
 */
using System.Runtime.CompilerServices;

namespace Engine.Effects;

/// <summary>The lines and emitters of one world, and one draw pass for each sorting layer they use.</summary>
internal sealed class EffectSystem
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, EffectSystem> Systems = new();
    private readonly World world;
    private readonly List<EffectRenderer> renderers = new();
    private readonly Dictionary<int, EffectDrawPass> passes = new();

    private EffectSystem(World world) => this.world = world;

    public static EffectSystem Of(World world) => Systems.GetValue(world, static w => new EffectSystem(w));

    public IReadOnlyList<EffectRenderer> Renderers => renderers;

    public void Add(EffectRenderer r)
    {
        if (!renderers.Contains(r))
            renderers.Add(r);
        EnsurePass(r.SortingLayerName);
    }

    public void Remove(EffectRenderer r) => renderers.Remove(r);

    public void EnsurePass(string layer)
    {
        // Passes are keyed by number, not name: with Default at 90, an unknown layer also gives 90
        // and reuses that pass, so nothing draws twice.
        var order = SortingLayers.DrawOrderOf(layer);
        if (passes.ContainsKey(order))
            return;
        var pass = new EffectDrawPass(this, order);
        passes[order] = pass;
        world.DrawPasses.Add(pass);
    }
}
