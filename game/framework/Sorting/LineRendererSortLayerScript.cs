using Engine.Effects;

namespace Orrin;

/// <summary>Lifts the lines of its object and its active descendants onto the foreground layer when it starts.</summary>
public sealed class LineRendererSortLayerScript : SortLayerScript<LineRenderer>;
