using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>
/// A font face rasterised into one texture at a large base size, with mipmaps and trilinear
/// filtering so that both big titles and small captions stay crisp when scaled down.
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    public const int BaseSize = 96;
    private readonly Dictionary<int, int> index = new();
    private readonly bool owned;

    private RaylibFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        Recs = new Rectangle[font.GlyphCount];
        Infos = new GlyphInfo[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Recs[i] = font.Recs[i];
            Infos[i] = font.Glyphs[i];
            index[Infos[i].Value] = i;
        }
    }

    public Font Font { get; }
    public Rectangle[] Recs { get; }
    public GlyphInfo[] Infos { get; }
    public int Padding => Font.GlyphPadding;
    public float Size => Font.BaseSize;

    /// <summary>The face's file at the base size; Raylib's own font when it has no file or the file fails.</summary>
    public static RaylibFont Load(FontFace face)
    {
        if (face.File != null)
        {
            var codepoints = face.Codepoints.ToArray();
            var font = Raylib.LoadFontEx(face.File, BaseSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new RaylibFont(font, true);
            }
            Log.Error($"Font '{face.File}' could not be loaded; using the built-in font.");
        }
        return new RaylibFont(Raylib.GetFontDefault(), false);
    }

    /// <summary>The glyph slot of a code point, or of '?' when the texture lacks it.</summary>
    public int IndexOf(int codepoint)
    {
        if (index.TryGetValue(codepoint, out var i)) return i;
        return index.TryGetValue('?', out var q) ? q : 0;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
