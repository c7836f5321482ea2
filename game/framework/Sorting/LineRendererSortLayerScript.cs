using Engine;
using Engine.Effects;

namespace Orrin;

/// <summary>Lifts the lines of its object and its active descendants onto the foreground layer when it starts.</summary>
public sealed class LineRendererSortLayerScript : SceneBehaviour
{
    public int iSortingOrder = 10;

    protected override void OnCreated() => Object.GetOrAddComponent<LineRenderer>();

    protected override void OnStart()
    {
        foreach (var line in Object.GetComponentsInChildren<LineRenderer>())
        {
            line.SortingLayerName = SortingLayers.Foreground;
            line.SortingOrder = iSortingOrder;
        }
    }
}
