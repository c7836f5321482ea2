using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The 2D physics layers of one world: up to 32 named layers and which pairs of them ignore each
/// other. Layer 0 is "Default"; the others are unnamed until the game names them. Every pair
/// collides until it is told to ignore.
/// </summary>
public sealed class PhysicsLayers
{
    public const int LayerCount = 32;
    public const string DefaultLayer = "Default";

    private static readonly ConditionalWeakTable<World, PhysicsLayers> Layers = new();
    private readonly string?[] names = new string?[LayerCount];
    private readonly uint[] ignored = new uint[LayerCount];

    private PhysicsLayers() => names[0] = DefaultLayer;

    public static PhysicsLayers Of(World world) => Layers.GetValue(world, static _ => new PhysicsLayers());

    public static PhysicsLayers Current => Of(World.Current);

    /// <summary>Names a layer; the empty text or null leaves it unnamed.</summary>
    public void NameLayer(int layer, string? name)
    {
        CheckLayer(layer);
        names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>The first layer of that name, or -1.</summary>
    public int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(names, name);
    }

    public string LayerToName(int layer) => layer is >= 0 and < LayerCount ? names[layer] ?? "" : "";

    /// <summary>Makes the two layers ignore (or again collide with) each other; the matrix stays symmetric.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        Set(layer1, layer2, ignore);
        Set(layer2, layer1, ignore);
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (ignored[layer1] & (1u << layer2)) != 0;
    }

    /// <summary>Whether bodies on the two layers collide.</summary>
    public bool Collides(int layer1, int layer2) => !GetIgnoreLayerCollision(layer1, layer2);

    private void Set(int row, int column, bool ignore)
    {
        if (ignore)
            ignored[row] |= 1u << column;
        else
            ignored[row] &= ~(1u << column);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers run from 0 to {LayerCount - 1}.");
    }
}
