/*
 * Encodes pixels to a PNG file and decodes one back, using only the framework's zlib stream. Write
 * lays out unfiltered RGBA rows, compresses them and emits three chunks through Chunk, which adds
 * the checksum from Crc. Read walks the chunks, joins the compressed data, inflates it and hands
 * the rows to Unfilter, which undoes the per-row filters that other encoders may have used.
 * Colours are floats from 0 to 1 on the outside and bytes in the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Widgets;

/// <summary>Just enough PNG for the tests: writes RGBA pictures for fixtures and reads screenshots back.</summary>
public static class Png
{
    /// <summary>
    /// Eight bytes long, which is why Read starts at offset 8.
    /// </summary>
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, int width, int height, Func<int, int, Rgba> pixel)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each row starts with its filter type; 0 means the bytes are stored as they are.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                raw.Write([B(c.R), B(c.G), B(c.B), B(c.A)]);
            }
        }
        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, because that flushes the last
        // compressed data and the trailing checksum. The final argument keeps packed open.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, true))
            z.Write(raw.ToArray());
        using var f = File.Create(path);
        f.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, then colour type 6 for RGBA. The three bytes left at zero select
        // the standard compression and filter methods and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(f, "IHDR", header);
        Chunk(f, "IDAT", packed.ToArray());
        Chunk(f, "IEND", []);
    }

    /// <summary>Reads an 8-bit RGB or RGBA, non-interlaced PNG into rows of pixels.</summary>
    public static (int Width, int Height, Rgba[] Pixels) Read(string path)
    {
        var data = File.ReadAllBytes(path);
        var at = 8;
        int width = 0, height = 0, channels = 4;
        var idat = new MemoryStream();
        while (at < data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Colour type 6 has an alpha channel; anything else is taken as three-channel RGB.
                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // An encoder may split one zlib stream over several IDAT chunks, so the bodies are
                // joined before inflating.
                idat.Write(body);
            }
            // Skips the length, type and checksum fields, four bytes each, as well as the body.
            at += 12 + length;
        }
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Rebuilds each row from its filter byte, the bytes to the left and the row above. A row takes
    /// stride + 1 bytes in raw because of that filter byte.
    /// </summary>
    private static Rgba[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the format prescribes for the row above the first one.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var pixels = new Rgba[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are one whole pixel away, so a is the same channel of the pixel to
                // the left, b of the one above and c of the one above left. The left one is
                // already rebuilt, as the loop works in place.
                int a = i >= channels ? cur[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The cast wraps modulo 256 as the format needs: 10 stored with 250 to the left
                // gives 260, so 4.
                cur[i] = (byte)(cur[i] + filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 });
            }
            for (var x = 0; x < width; x++)
            {
                var o = x * channels;
                pixels[y * width + x] = new Rgba(cur[o] / 255f, cur[o + 1] / 255f, cur[o + 2] / 255f, channels == 4 ? cur[o + 3] / 255f : 1f);
            }
            (prev, cur) = (cur, prev);
        }
        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For a = 50, b =
    /// 60, c = 40 the estimate is 70, the distances are 20, 10 and 30, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Rounds to the nearest byte and clamps values outside 0 to 1; 0.5 becomes 128.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0, 255);

    private static void Chunk(Stream s, string type, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(body);
        var crc = new byte[4];
        // The checksum covers the type and the body but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(head.AsSpan(4), body));
        s.Write(crc);
    }

    private static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        // Carries on from the type's running value, so both spans count as one sequence.
        foreach (var b in body) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Precomputes the effect of eight CRC-32 bit steps for each byte value. Entry 128 shifts down
    /// to 1 in seven steps, and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
