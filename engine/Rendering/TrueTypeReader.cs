using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads the few tables of a TrueType/OpenType file that text layout needs: vertical metrics
/// (hhea), advance widths (hmtx) and the character map (cmap, formats 4 and 12). No outlines:
/// that is the window renderer's job, so headless layout stays cheap.
/// </summary>
internal sealed class TrueTypeReader
{
    private readonly byte[] data;
    private readonly Dictionary<string, int> tables = new();

    private TrueTypeReader(byte[] data)
    {
        this.data = data;
        var fontStart = U32(0) == 0x74746366 ? (int)U32(12) : 0; // 'ttcf': a collection, use its first font
        int count = U16(fontStart + 4);
        for (var i = 0; i < count; i++)
        {
            var rec = fontStart + 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            tables[tag] = (int)U32(rec + 8);
        }
    }

    public short Ascender { get; private set; }
    public short Descender { get; private set; }
    private int hMetricCount;

    /// <summary>The advance width in font units of each of these code points the font maps; unmapped ones are left out.</summary>
    public IReadOnlyDictionary<int, int> Advances { get; private set; } = new Dictionary<int, int>();

    /// <summary>
    /// Reads the metrics of these code points, or null for a file that cannot be read as a font. Every
    /// offset in the file is the file's own word, so the whole read, mapping included, stays inside the
    /// guard: a table that points past the end makes the file unreadable, never a crash later on.
    /// </summary>
    public static TrueTypeReader? TryRead(string file, IEnumerable<int> codepoints)
    {
        try
        {
            var r = new TrueTypeReader(File.ReadAllBytes(file));
            if (!r.ReadHeader())
                return null;
            r.Advances = r.MapCodepoints(codepoints).ToDictionary(p => p.Key, p => r.Advance(p.Value));
            return r;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private bool ReadHeader()
    {
        if (!tables.TryGetValue("hhea", out var hhea) || !tables.ContainsKey("hmtx") || !tables.ContainsKey("cmap"))
            return false;
        Ascender = (short)U16(hhea + 4);
        Descender = (short)U16(hhea + 6);
        hMetricCount = U16(hhea + 34);
        return Ascender - Descender > 0 && hMetricCount > 0;
    }

    /// <summary>Advance width in font units of a glyph index.</summary>
    private int Advance(int glyph)
    {
        var i = Math.Min(glyph, hMetricCount - 1);
        return U16(tables["hmtx"] + i * 4);
    }

    /// <summary>The glyph index of each code point the font maps; unmapped ones are left out.</summary>
    private Dictionary<int, int> MapCodepoints(IEnumerable<int> codepoints)
    {
        var (format, sub) = FindSubtable();
        var map = new Dictionary<int, int>();
        foreach (var cp in codepoints)
        {
            var g = format switch { 4 => Format4(sub, cp), 12 => Format12(sub, cp), _ => 0 };
            if (g != 0) map[cp] = g;
        }
        return map;
    }

    private (int Format, int Offset) FindSubtable()
    {
        var cmap = tables["cmap"];
        int n = U16(cmap + 2);
        var best = (Format: 0, Offset: 0);
        for (var i = 0; i < n; i++)
        {
            var rec = cmap + 4 + i * 8;
            var sub = cmap + (int)U32(rec + 4);
            int format = U16(sub);
            if (format == 12) return (12, sub);
            if (format == 4) best = (4, sub);
        }
        return best;
    }

    private int Format4(int sub, int cp)
    {
        if (cp > 0xFFFF) return 0;
        var segs = U16(sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segs * 2 + 2;
        var deltas = starts + segs * 2;
        var ranges = deltas + segs * 2;
        for (var s = 0; s < segs; s++)
        {
            if (U16(ends + s * 2) < cp) continue;
            var start = U16(starts + s * 2);
            if (start > cp) return 0;
            var delta = (short)U16(deltas + s * 2);
            var rangeAt = ranges + s * 2;
            int rangeOffset = U16(rangeAt);
            if (rangeOffset == 0) return (cp + delta) & 0xFFFF;
            int g = U16(rangeAt + rangeOffset + (cp - start) * 2);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Format12(int sub, int cp)
    {
        var groups = (int)U32(sub + 12);
        for (var i = 0; i < groups; i++)
        {
            var g = sub + 16 + i * 12;
            var start = U32(g);
            if (cp < start) return 0;
            if (cp <= U32(g + 4)) return (int)(U32(g + 8) + (cp - start));
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
