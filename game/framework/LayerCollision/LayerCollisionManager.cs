namespace Quorvex;

/// <summary>
/// Reads "&lt;game&gt;/layercollision" and makes the 2D physics layers of each listed pair ignore
/// each other. Every pair goes to the 2D layers, whatever its "is2d" says: they are the only
/// physics layers there are. A pair naming a layer that does not exist is logged and skipped.
/// </summary>
public sealed class LayerCollisionManager
{
    public const string RootField = "lcoll";
    public const string FileName = "layercollision";

    private static LayerCollisionManager? _instance;

    private LayerCollisionCollection? _collisionConfig;

    public static LayerCollisionManager Instance => _instance ??= new LayerCollisionManager();

    public LayerCollisionCollection? CollisionConfig => _collisionConfig;

    public void LoadLayerCollisonConfig(string? game)
    {
        if (string.IsNullOrEmpty(game))
            return;
        var document = Orrin.Util.DeSerializeJsonDocFromResource(game + "/" + FileName);
        if (document == null || document.Count == 0 || !document.TryGetValue(RootField, out var pairs))
            return;
        if (pairs is not List<object?> array)
        {
            Log.Error($"[LayerCollisionManager] \"{RootField}\" of {game}/{FileName} is not an array; no pairs applied.");
            return;
        }
        _collisionConfig = new LayerCollisionCollection(array, game);
        foreach (var pair in _collisionConfig.LayerMapping)
            Apply(pair);
    }

    private static void Apply(LayerCollisonMapping pair)
    {
        var layers = PhysicsLayers.Current;
        var first = layers.NameToLayer(pair.Layer1);
        var second = layers.NameToLayer(pair.Layer2);
        if (first < 0 || second < 0)
        {
            Log.Warning($"[LayerCollisionManager] No layer named '{(first < 0 ? pair.Layer1 : pair.Layer2)}'; the pair {pair.Layer1}/{pair.Layer2} is skipped.");
            return;
        }
        layers.IgnoreLayerCollision(first, second);
    }
}
