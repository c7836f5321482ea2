/*
 * Builds a minimal font in memory, with every number big-endian as the format demands. Make
 * collects the three tables, Directory lays them out behind a header that records where each one
 * starts, and a collection header may go in front. The tables must agree on the glyph numbers: 0
 * for a missing character, 1 to 95 for 0x20 to 0x7E, and 96 for the rupee sign. A change to the
 * characters therefore touches the glyph count, the widths and both cmap formats.
 */
using System.Buffers.Binary;

namespace PawnaraFuzz;

/// <summary>
/// A TrueType file of our own with only the tables text layout reads (hhea, hmtx, cmap): printable
/// ASCII and the rupee sign, mapped by a format 4 table, a format 12 table, or both.
/// </summary>
internal static class TinyFont
{
    /// <summary>
    /// 95 printable characters, the rupee sign and glyph 0 make 97.
    /// </summary>
    private const int Glyphs = 97;
    private const int Rupee = 0x20B9;

    public static byte[] Make(bool format4, bool format12, bool collection = false)
    {
        // Listed in order of tag, as the format wants its table records sorted.
        var tables = new List<(string Tag, byte[] Data)> { ("cmap", Cmap(format4, format12)), ("hhea", Hhea()), ("hmtx", Hmtx()) };
        // In a collection the one font follows the collection's header; table offsets count from the file's start.
        var font = Directory(tables, collection ? 16 : 0);
        if (!collection) return font;
        var header = new byte[16];
        "ttcf"u8.CopyTo(header);
        // Version 1.0, one font, and that font's offset, 16, which is the length of this header.
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12), 16);
        return [.. header, .. font];
    }

    private static byte[] Directory(List<(string Tag, byte[] Data)> tables, int start)
    {
        // 12 bytes and 16 for each table: 60 for three tables.
        var headerLength = 12 + tables.Count * 16;
        var file = new List<byte>(new byte[headerLength]);
        var head = new byte[headerLength];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(4), (ushort)tables.Count);
        for (var i = 0; i < tables.Count; i++)
        {
            var record = head.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(record);
            // The start shifts only the recorded offset, not the bytes: the first table is at 60
            // alone and at 76 in a collection.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(start + file.Count));
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            // Zeros bring the next table to a multiple of 4, while the recorded length leaves them
            // out. A format 4 cmap of 54 bytes ends at 114, so hhea starts at 116.
            file.AddRange(tables[i].Data);
            while (file.Count % 4 != 0) file.Add(0);
        }
        var bytes = file.ToArray();
        // The offsets are known only after the loop, so the header is filled apart and then laid
        // over the zeros reserved for it.
        head.CopyTo(bytes, 0);
        return bytes;
    }

    private static byte[] Hhea()
    {
        var t = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(t, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), -200);
        // The number of width entries, which must match what Hmtx writes.
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(34), Glyphs);
        return t;
    }

    // Advances grow with the glyph index so that every letter measures differently.
    private static byte[] Hmtx()
    {
        var t = new byte[Glyphs * 4];
        // Four bytes per glyph: the width, then a side bearing left at zero. 'A' is glyph 34 and
        // gets 300 + 34 * 5 = 470.
        for (var g = 0; g < Glyphs; g++) BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(g * 4), (ushort)(300 + g * 5));
        return t;
    }

    private static byte[] Cmap(bool format4, bool format12)
    {
        var subtables = new List<byte[]>();
        if (format4) subtables.Add(Format4());
        if (format12) subtables.Add(Format12());
        var t = new List<byte>(new byte[4 + subtables.Count * 8]);
        var head = new byte[t.Count];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(2), (ushort)subtables.Count);
        for (var i = 0; i < subtables.Count; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(4 + i * 8), 3);
            // Platform 3 with encoding 1 is for the basic plane and 10 for full Unicode. Format 4
            // is added first when present, so only index 0 can be it.
            BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(6 + i * 8), (ushort)(i == 0 && format4 ? 1 : 10));
            // Counted from the start of cmap: with both formats, 20 and then 20 + 42 = 62.
            BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8 + i * 8), (uint)t.Count);
            t.AddRange(subtables[i]);
        }
        var bytes = t.ToArray();
        head.CopyTo(bytes, 0);
        return bytes;
    }

    // Three segments: ASCII by delta, the rupee sign through the glyph array, and the closing 0xFFFF.
    private static byte[] Format4()
    {
        ushort[] ends = [0x7E, Rupee, 0xFFFF];
        ushort[] starts = [0x20, Rupee, 0xFFFF];
        // Glyph is code plus delta, modulo 65536: 0x20 gives 1, 0x7E gives 95, and 0xFFFF wraps to
        // 0, the missing glyph.
        short[] deltas = [1 - 0x20, 0, 1];
        // The 4 is a distance in bytes from the entry itself: past it and the last entry lies the
        // glyph array.
        ushort[] ranges = [0, 4, 0];
        var segs = ends.Length;
        var t = new byte[16 + segs * 8 + 2];
        BinaryPrimitives.WriteUInt16BigEndian(t, 4);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), (ushort)t.Length);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), (ushort)(segs * 2));
        for (var s = 0; s < segs; s++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(14 + s * 2), ends[s]);
            // Starts two bytes later than the end codes would suggest, because the format puts a
            // padding word between the two arrays.
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(16 + segs * 2 + s * 2), starts[s]);
            BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(16 + segs * 4 + s * 2), deltas[s]);
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(16 + segs * 6 + s * 2), ranges[s]);
        }
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(16 + segs * 8), Glyphs - 1);
        return t;
    }

    /// <summary>
    /// Must give the same glyphs as format 4. Each group maps a run of codes to consecutive glyphs,
    /// starting from the one given, and the groups stand in ascending order of code.
    /// </summary>
    private static byte[] Format12()
    {
        (uint Start, uint End, uint Glyph)[] groups = [(0x20, 0x7E, 1), (Rupee, Rupee, Glyphs - 1)];
        var t = new byte[16 + groups.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(t, 12);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(4), (uint)t.Length);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(16 + i * 12), groups[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(20 + i * 12), groups[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(24 + i * 12), groups[i].Glyph);
        }
        return t;
    }
}
