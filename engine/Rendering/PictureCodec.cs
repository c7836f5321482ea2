using Engine.Backends.RaylibBackend;

namespace Engine;

/// <summary>
/// Turns picture files (PNG, JPEG and the other kinds the window's image loader reads) into
/// pixels and pixels into PNG. It needs no window, so it works headless as well.
/// </summary>
public static class PictureCodec
{
    /// <summary>The pixels of the bytes; null when they are not a picture the loader can read.</summary>
    public static Picture? Decode(byte[]? bytes) => bytes is { Length: > 0 } ? RaylibPictures.Decode(bytes) : null;

    public static byte[] EncodePng(Picture picture) => RaylibPictures.EncodePng(picture);

    public static bool IsPng(byte[] bytes) =>
        bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G';
}
