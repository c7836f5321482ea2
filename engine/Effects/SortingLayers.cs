namespace Engine.Effects;

/// <summary>
/// Named layers for lines and particles, each drawn as its own pass among the world's draw
/// passes: "Default" below the widgets, "foreground" above them. Games may name more.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Foreground = "foreground";

    private static readonly Dictionary<string, int> Orders = new()
    {
        [Default] = 90,
        [Foreground] = 110,
    };

    /// <summary>Gives a layer the draw-pass order it draws at (the widgets draw at 100).</summary>
    public static void Define(string name, int drawOrder)
    {
        lock (Orders)
            Orders[name] = drawOrder;
    }

    /// <summary>The draw-pass order of a layer; unknown names draw with the default layer.</summary>
    public static int DrawOrderOf(string? name)
    {
        lock (Orders)
            return name != null && Orders.TryGetValue(name, out var order) ? order : Orders[Default];
    }
}
