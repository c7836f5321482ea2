using Engine.Effects;

namespace Orrin;

/// <summary>Lifts the particle emitters of its object and its active descendants onto the foreground layer when it starts.</summary>
public sealed class ParticleSortLayerScript : SortLayerScript<ParticleEmitter>;
