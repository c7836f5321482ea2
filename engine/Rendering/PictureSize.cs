using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The size a PNG or a JPEG says it has, read from its header before a pixel is decoded. The
/// decoder makes room for the whole declared size and fills what the file lacks, so a header of a
/// few dozen bytes could otherwise cost gigabytes and seconds.
/// </summary>
internal static class PictureSize
{
    /// <summary>The declared width times height; null for a file that is neither kind or whose header is cut short.</summary>
    public static long? DeclaredPixels(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 24 && bytes[..8].SequenceEqual(PngSignature))
            return (long)BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]) * BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]);
        return bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? JpegPixels(bytes) : null;
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // Markers up to the first start of frame, which holds the height and then the width. Bytes
    // between segments are passed over one by one, as the decoder itself looks for its next marker.
    private static long? JpegPixels(ReadOnlySpan<byte> bytes)
    {
        var at = 2;
        while (at + 9 <= bytes.Length)
        {
            if (bytes[at] != 0xFF)
            {
                at++;
                continue;
            }
            var marker = bytes[at + 1];
            if (marker == 0xFF || marker is 0x01 or >= 0xD0 and <= 0xD8)
            {
                at += marker == 0xFF ? 1 : 2;
                continue;
            }
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return (long)BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 5)..]) * BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 7)..]);
            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 2)..]);
        }
        return null;
    }
}
