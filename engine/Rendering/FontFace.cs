namespace Engine;

/// <summary>
/// The metrics text layout uses, in fractions of the font size (the size is the height from the
/// tallest ascender to the lowest descender, as the window's rasteriser takes it). Read from the
/// TrueType file itself, so a label breaks its lines in the same places headless and in the
/// window. Without a readable file every glyph advances <see cref="FixedAdvance"/> of the size: an
/// approximation close to an average sans-serif letter, good enough to lay screens out in tests.
/// Only the game's own character set (<see cref="Glyphs"/>) is available; anything else becomes
/// the placeholder glyph.
/// </summary>
public sealed class FontFace
{
    public const float FixedAdvance = 0.55f;
    public const float FixedAscent = 0.8f;
    private const int Box = 0x25A1;
    private static readonly Dictionary<string, FontFace> Cache = new();
    private readonly Dictionary<int, float> advances;

    private FontFace(string? file, Dictionary<int, float> advances, float ascent)
    {
        File = file;
        this.advances = advances;
        Ascent = ascent;
        Placeholder = advances.ContainsKey(Box) ? Box : '?';
    }

    /// <summary>The TrueType file, or null for the fixed approximation.</summary>
    public string? File { get; }

    /// <summary>From the top of a line to its baseline.</summary>
    public float Ascent { get; }

    /// <summary>What stands in for a character the font lacks.</summary>
    public int Placeholder { get; }

    public bool IsFixed => File == null;

    /// <summary>Every code point this face draws (the game's set, less what the font lacks).</summary>
    public IEnumerable<int> Codepoints => advances.Keys;

    public static FontFace Fixed()
    {
        var map = new Dictionary<int, float>();
        foreach (var cp in Glyphs.Codepoints())
            map[cp] = FixedAdvance;
        return new FontFace(null, map, FixedAscent);
    }

    /// <summary>Reads a font file's metrics; the fixed face when the file cannot be read.</summary>
    public static FontFace Load(string? file)
    {
        var reader = file == null ? null : TrueTypeReader.TryRead(file, Glyphs.Codepoints());
        if (reader == null)
            return Fixed();
        var height = (float)(reader.Ascender - reader.Descender);
        var map = new Dictionary<int, float>();
        foreach (var (cp, advance) in reader.Advances)
            map[cp] = advance / height;
        if (!map.ContainsKey('?'))
            return Fixed();
        return new FontFace(file, map, reader.Ascender / height);
    }

    /// <summary>The font's system default: PAWNARA_FONT, else fontconfig's sans-serif, else the fixed face.</summary>
    public static FontFace Default()
    {
        var file = FontLocator.Find();
        lock (Cache)
        {
            if (!Cache.TryGetValue(file ?? "", out var face))
                Cache[file ?? ""] = face = Load(file);
            return face;
        }
    }

    public bool Has(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>The code point actually drawn for this one.</summary>
    public int Resolve(int codepoint) => advances.ContainsKey(codepoint) ? codepoint : Placeholder;

    public float Advance(int codepoint) => advances.TryGetValue(codepoint, out var a) ? a : advances[Placeholder];
}
