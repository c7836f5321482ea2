using System.Numerics;
using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>Draws into the design-resolution render target with one TrueType font.</summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int FontBaseSize = 64;
    private Font font;
    private bool ownFont;

    public RaylibRenderer(Vector2 designSize)
    {
        DesignSize = designSize;
        LoadFont();
    }

    public Vector2 DesignSize { get; }

    private unsafe void LoadFont()
    {
        var file = FontLocator.Find();
        if (file == null)
        {
            font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Glyphs.Codepoints();
        fixed (int* cp = codepoints)
        {
            font = Raylib.LoadFontEx(file, FontBaseSize, codepoints, codepoints.Length);
        }
        if (font.GlyphCount == 0)
        {
            font = Raylib.GetFontDefault();
            return;
        }
        ownFont = true;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    public void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour) =>
        Raylib.DrawRectangleV(topLeft, size, ToColor(colour));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) =>
        Raylib.DrawTextEx(font, text, topLeft, fontSize, Spacing(fontSize), ToColor(colour));

    public Vector2 MeasureText(string text, float fontSize) => Raylib.MeasureTextEx(font, text, fontSize, Spacing(fontSize));

    private static float Spacing(float fontSize) => fontSize / 40f;

    public void Dispose()
    {
        if (ownFont) Raylib.UnloadFont(font);
    }
}
