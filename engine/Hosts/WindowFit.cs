namespace Engine;

/// <summary>
/// Chooses the window's size when the game opens: the size the player last chose, when it still
/// fits the desktop, else the largest window of the game's own proportions that fits the desktop's
/// work area with a margin round it (the title bar and a panel stay clear of it). Pure, so every
/// monitor can be tried in a test.
/// </summary>
public static class WindowFit
{
    /// <summary>Kept clear on the left and right of the work area.</summary>
    public const int MarginX = 24;

    /// <summary>Kept clear above and below: the window's title bar sits above its drawing area.</summary>
    public const int MarginY = 48;

    /// <summary>No window is chosen smaller than this, however small the desktop says it is.</summary>
    public const int Smallest = 90;

    public static (int Width, int Height) Choose((int Width, int Height) workArea, (int Width, int Height) design, (int Width, int Height)? chosen = null)
    {
        var roomW = Math.Max(Smallest, workArea.Width - 2 * MarginX);
        var roomH = Math.Max(Smallest, workArea.Height - 2 * MarginY);
        if (chosen is { Width: > 0, Height: > 0 } kept)
            return (Math.Clamp(kept.Width, Smallest, roomW), Math.Clamp(kept.Height, Smallest, roomH));
        var height = Math.Min(roomH, (double)roomW * design.Height / design.Width);
        var width = height * design.Width / design.Height;
        return ((int)Math.Floor(width), (int)Math.Floor(height));
    }
}
