namespace Quorvex;

/// <summary>The pairs of a layer-collision document, in document order.</summary>
public sealed class LayerCollisionCollection(List<object?> array, string game)
    : BaseCollection<LayerCollisonMapping>(array, static record => new LayerCollisonMapping(record))
{
    public readonly string game = game;

    public IReadOnlyList<LayerCollisonMapping> LayerMapping => Count == 0 ? [] : this.ToList();
}
