using Engine;
using Engine.Effects;

namespace Orrin;

/// <summary>Lifts the particle emitters of its object and its active descendants onto the foreground layer when it starts.</summary>
public sealed class ParticleSortLayerScript : SceneBehaviour
{
    public int iSortingOrder = 10;

    protected override void OnCreated() => Object.GetOrAddComponent<ParticleEmitter>();

    protected override void OnStart()
    {
        foreach (var emitter in Object.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.SortingLayerName = SortingLayers.Foreground;
            emitter.SortingOrder = iSortingOrder;
        }
    }
}
