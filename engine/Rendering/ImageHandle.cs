namespace Engine;

/// <summary>
/// A picture file the renderer may draw, with its natural size in design pixels. The window's
/// renderer loads the file on first use and keeps its texture in <see cref="Native"/>; headless
/// nothing is loaded, but the natural size is known all the same.
/// </summary>
public sealed class ImageHandle(string file, int width, int height)
{
    public string File { get; } = file;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>PNG bytes to use instead of the file, for pictures made at run time.</summary>
    public byte[]? Bytes { get; init; }

    /// <summary>The renderer's own data for this picture (its texture); null until first drawn.</summary>
    public object? Native { get; set; }

    /// <summary>Set when the renderer could not load the picture, so it stops trying.</summary>
    public bool Failed { get; set; }
}
