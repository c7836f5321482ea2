using Engine.Effects;

namespace Orrin;

/// <summary>
/// Lifts every <typeparamref name="TRenderer"/> of its object and its active descendants onto the
/// foreground layer when it starts, making sure its own object has one.
/// </summary>
public abstract class SortLayerScript<TRenderer> : SceneBehaviour where TRenderer : EffectRenderer, new()
{
    public int iSortingOrder = 10;

    protected override void OnCreated() => Object.GetOrAddComponent<TRenderer>();

    protected override void OnStart()
    {
        foreach (var renderer in Object.GetComponentsInChildren<TRenderer>())
        {
            renderer.SortingLayerName = SortingLayers.Foreground;
            renderer.SortingOrder = iSortingOrder;
        }
    }
}
