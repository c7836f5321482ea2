using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Takes the draw calls and only counts them, so a benchmark measures the widget pass itself.</summary>
internal sealed class CountingRenderer : IRenderer
{
    public int Calls;
    public int Glyphs;
    public long Vertices;

    public Vector2 DesignSize => new(720, 1280);
    public void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour) => Calls++;
    public void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour) => Calls++;
    public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
    public void DrawImage(ImageHandle image, RectF source, RectF local, in DrawTransform transform, Rgba colour) => Calls++;
    public void FillQuad(RectF local, in DrawTransform transform, Rgba colour) => Calls++;

    public void DrawGlyphs(FontFace font, ReadOnlySpan<PlacedGlyph> glyphs, float fontSize, in DrawTransform transform, Rgba colour)
    {
        Calls++;
        Glyphs += glyphs.Length;
    }

    /// <summary>Skeleton triangles are counted by vertex and kept out of <see cref="Calls"/>, which counts widget draws.</summary>
    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Rgba> colours) => Vertices += vertices.Length;

    public void SetClip(RectF? clip) => Calls++;
}
