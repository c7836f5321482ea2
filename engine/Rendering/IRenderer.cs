using System.Numerics;

namespace Engine;

/// <summary>
/// Drawing in design coordinates (720 × 1280, origin top-left, y down). The window host
/// implements it over Raylib; headless there is none. Widgets draw in their local space through a
/// <see cref="DrawTransform"/>, so scale, mirroring and rotation come for free.
/// </summary>
public interface IRenderer
{
    Vector2 DesignSize { get; }
    void FillRectangle(Vector2 topLeft, Vector2 size, Rgba colour);
    void DrawText(string text, Vector2 topLeft, float fontSize, Rgba colour);
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Draws the source part of a picture (in its natural pixels) over a local rectangle.</summary>
    void DrawImage(ImageHandle image, RectF source, RectF local, in DrawTransform transform, Rgba colour);

    /// <summary>Fills a local rectangle with a flat colour.</summary>
    void FillQuad(RectF local, in DrawTransform transform, Rgba colour);

    /// <summary>Draws laid-out glyphs of the font at a size; each glyph's cell top-left is in local space.</summary>
    void DrawGlyphs(FontFace font, ReadOnlySpan<PlacedGlyph> glyphs, float fontSize, in DrawTransform transform, Rgba colour);

    /// <summary>
    /// Fills a list of triangles, three design-space vertices each, every vertex with its own
    /// colour (blended across the triangle). Skeletons draw through this. Renderers that only
    /// record calls may leave it out; they then draw no triangles.
    /// </summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Rgba> colours) { }

    /// <summary>
    /// Draws triangles of a picture: three local vertices each, with the picture's points (in its
    /// natural pixels) that land on them. Filled sprites that sweep round draw through this.
    /// Renderers that only record calls may leave it out; they then draw nothing for it.
    /// </summary>
    void DrawImageTriangles(ImageHandle image, ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> source, in DrawTransform transform, Rgba colour) { }

    /// <summary>Limits drawing to a design-space rectangle; null draws everywhere.</summary>
    void SetClip(RectF? clip);
}
