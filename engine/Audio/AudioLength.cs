using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads a clip's length from its header alone, so it is known without an audio device.</summary>
internal static class AudioLength
{
    public static float Of(byte[] data, string extension) => extension.ToLowerInvariant() switch
    {
        ".wav" => OfWav(data),
        ".ogg" => OfOgg(data),
        _ => 0,
    };

    // Chunk sizes are unsigned: a file written to a pipe marks its data as "as long as it goes"
    // with 0xFFFFFFFF, which read as signed gave a negative length (or a loop that never moved on).
    private static float OfWav(byte[] d)
    {
        if (d.Length < 12 || d[0] != 'R' || d[8] != 'W') return 0;
        long byteRate = 0;
        long pos = 12;
        while (pos + 8 <= d.Length)
        {
            var at = (int)pos;
            var id = System.Text.Encoding.ASCII.GetString(d, at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(at + 4));
            if (id == "fmt " && at + 20 <= d.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(at + 16));
            if (id == "data")
                return byteRate > 0 ? Math.Min(size, d.Length - at - 8) / (float)byteRate : 0;
            pos += 8 + size + (size & 1);
        }
        return 0;
    }

    // Vorbis: the sample rate sits in the identification header; the last page's granule position
    // is the total number of samples.
    private static float OfOgg(byte[] d)
    {
        var id = IndexOf(d, "\x01vorbis"u8, 0);
        if (id < 0 || id + 16 > d.Length) return OfOpus(d);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(id + 12));
        var granule = LastGranule(d);
        return rate > 0 && granule > 0 ? granule / (float)rate : 0;
    }

    private static float OfOpus(byte[] d)
    {
        var head = IndexOf(d, "OpusHead"u8, 0);
        if (head < 0 || head + 12 > d.Length) return 0;
        var preSkip = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(head + 10));
        var granule = LastGranule(d);
        return granule > preSkip ? (granule - preSkip) / 48000f : 0;
    }

    private static long LastGranule(byte[] d)
    {
        for (var i = d.Length - 27; i >= 0; i--)
            if (d[i] == 'O' && d[i + 1] == 'g' && d[i + 2] == 'g' && d[i + 3] == 'S')
                return BinaryPrimitives.ReadInt64LittleEndian(d.AsSpan(i + 6));
        return 0;
    }

    private static int IndexOf(byte[] d, ReadOnlySpan<byte> needle, int from)
    {
        var i = d.AsSpan(from).IndexOf(needle);
        return i < 0 ? -1 : i + from;
    }
}
