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

    /// <summary>A PNG file, its natural size read from its header; null when it is no PNG.</summary>
    public static ImageHandle? FromPngFile(string file)
    {
        try
        {
            var size = PngSize(System.IO.File.ReadAllBytes(file));
            return size is { } s ? new ImageHandle(file, s.Width, s.Height) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>PNG bytes made or fetched at run time; null when they are no PNG.</summary>
    public static ImageHandle? FromPngBytes(byte[] bytes, string name = "picture") =>
        PngSize(bytes) is { } s ? new ImageHandle(name, s.Width, s.Height) { Bytes = bytes } : null;

    /// <summary>
    /// Picture bytes of any kind the loader reads (PNG, JPEG), decoded for real: null when they do
    /// not decode. Other kinds are kept as PNG, which is what the renderer loads from memory.
    /// </summary>
    public static ImageHandle? FromPictureBytes(byte[] bytes, string name = "picture")
    {
        var picture = PictureCodec.Decode(bytes);
        if (picture == null)
            return null;
        var png = PictureCodec.IsPng(bytes) ? bytes : PictureCodec.EncodePng(picture);
        return new ImageHandle(name, picture.Width, picture.Height) { Bytes = png };
    }

    /// <summary>A picture made in code.</summary>
    public static ImageHandle FromPicture(Picture picture, string name = "picture") =>
        new(name, picture.Width, picture.Height) { Bytes = PictureCodec.EncodePng(picture) };

    /// <summary>The pixels behind the handle, from its bytes or its file; null when they do not decode.</summary>
    public Picture? Decode()
    {
        try
        {
            return PictureCodec.Decode(Bytes ?? System.IO.File.ReadAllBytes(File));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static (int Width, int Height)? PngSize(byte[] b)
    {
        if (b.Length < 24 || b[0] != 0x89 || b[1] != 'P' || b[2] != 'N' || b[3] != 'G')
            return null;
        var w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(16));
        var h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(20));
        return w > 0 && h > 0 ? (w, h) : null;
    }
}
