using Engine.Backends.RaylibBackend;

namespace Engine;

/// <summary>
/// Turns picture files (PNG, JPEG and the other kinds the window's image loader reads) into
/// pixels and pixels into PNG. It needs no window, so it works headless as well.
/// </summary>
public static class PictureCodec
{
    /// <summary>More pixels than this (a 4096 x 4096 picture) are refused before decoding: far beyond any picture the game shows.</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>
    /// The pixels of the bytes; null when they are not a picture the loader can read, or when a PNG
    /// or JPEG header declares more than <see cref="MaxPixels"/> (downloads are outside input).
    /// </summary>
    public static Picture? Decode(byte[]? bytes) =>
        bytes is { Length: > 0 } && !(PictureSize.DeclaredPixels(bytes) > MaxPixels) ? RaylibPictures.Decode(bytes) : null;

    public static byte[] EncodePng(Picture picture) => RaylibPictures.EncodePng(picture);

    public static bool IsPng(byte[] bytes) =>
        bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G';
}
