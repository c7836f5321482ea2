/*
 * Converts between compressed picture bytes and RGBA Picture objects, copying between managed
 * arrays and Raylib's native memory. Decode returns null when the bytes yield no image, while
 * EncodePng throws when encoding fails. Each frees its native buffer in a finally block, so a
 * failing copy does not leak it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>Picture decoding and PNG encoding through Raylib's CPU-side image functions.</summary>
internal static unsafe class RaylibPictures
{
    /// <summary>
    /// Passed as a raw C string, so the terminating zero has to be part of the array.
    /// </summary>
    private static readonly byte[] PngExtension = ".png\0"u8.ToArray();

    // The loader tells kinds apart by their contents, so one extension serves PNG and JPEG alike.
    public static Picture? Decode(byte[] bytes)
    {
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (image.Width <= 0 || image.Height <= 0)
            return null;
        try
        {
            // Forces four bytes per pixel, which the array size relies on: 2 × 3 pixels make 24
            // bytes.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, rgba, 0, rgba.Length);
            return new Picture(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static byte[] EncodePng(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        fixed (byte* extension = PngExtension)
        {
            // Borrows the pinned array, so this image must not be unloaded through Raylib.
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var size = 0;
            var data = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            if (data == null || size <= 0)
                throw new InvalidOperationException("The picture could not be encoded as PNG.");
            try
            {
                var png = new byte[size];
                Marshal.Copy((nint)data, png, 0, size);
                return png;
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
    }
}
