/*
 * Stands in for a real renderer so that tests can assert on draw requests without a screen. Draw
 * runs the world's passes against this object, each drawing method appends one entry to Calls in
 * the order it was asked, and clip changes go to Clips.
 */
using System.Numerics;

namespace Engine.Tests.Widgets;

/// <summary>A renderer that draws nothing and writes down what it was asked to draw.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public readonly List<(string What, string Name, RectF Local, DrawTransform Transform, Rgba Colour)> Calls = new();
    /// <summary>
    /// A null entry records that clipping was switched off. Draw clears Calls but not this list, so
    /// it grows over repeated draws.
    /// </summary>
    public readonly List<RectF?> Clips = new();

    public Vector2 DesignSize => new(720, 1280);
    public void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour) => Calls.Add(("rect", "", new RectF(topLeft.X, topLeft.Y, size.X, size.Y), DrawTransform.Identity, colour));
    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) => Calls.Add(("text", text, default, DrawTransform.Identity, colour));
    /// <summary>
    /// Gives predictable sizes without a font: each character is half the font size wide, so four
    /// characters at 20 measure 40 × 20.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize / 2, fontSize);

    public void DrawImage(ImageHandle image, RectF source, RectF local, in DrawTransform transform, Rgba colour) =>
        Calls.Add(("image", Path.GetFileNameWithoutExtension(image.File), local, transform, colour));

    public void FillQuad(RectF local, in DrawTransform transform, Rgba colour) => Calls.Add(("quad", "", local, transform, colour));

    public void DrawGlyphs(FontFace font, ReadOnlySpan<PlacedGlyph> glyphs, float fontSize, in DrawTransform transform, Rgba colour)
    {
        var s = new System.Text.StringBuilder();
        // The span is only valid during the call, so its glyphs are turned into a string here.
        // ConvertFromUtf32 also handles codepoints that need two chars.
        foreach (var g in glyphs) s.Append(char.ConvertFromUtf32(g.Codepoint));
        Calls.Add(("glyphs", s.ToString(), default, transform, colour));
    }

    public void SetClip(RectF? clip) => Clips.Add(clip);

    /// <summary>Runs the world's widget pass into this renderer.</summary>
    public RecordingRenderer Draw(World world)
    {
        Calls.Clear();
        // The sort is stable, so passes with equal Order run in the order the world lists them.
        foreach (var pass in world.DrawPasses.OrderBy(static p => p.Order))
            pass.Draw(this);
        return this;
    }
}
