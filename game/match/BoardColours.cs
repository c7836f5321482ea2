namespace Pawnara;

/// <summary>The four colour values the board and the seats tint with, in the colour order blue, red, green, yellow.</summary>
public static class BoardColours
{
    public static readonly Rgba Red = new(1f, 0f, 0f, 1f);
    public static readonly Rgba Green = new(0f, 1f, 0f, 1f);
    public static readonly Rgba Blue = new(0f, 0f, 1f, 1f);
    public static readonly Rgba Yellow = new(1f, 0.922f, 0.016f, 1f);

    /// <summary>Colour number 0 to 3: blue, red, green, yellow.</summary>
    public static Rgba ByNumber(int colour) => (colour & 3) switch
    {
        0 => Blue,
        1 => Red,
        2 => Green,
        _ => Yellow,
    };

    public static Rgba Scaled(Rgba c, float f) => new(c.R * f, c.G * f, c.B * f, c.A * f);
}
