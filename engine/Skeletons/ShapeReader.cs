/*
 * Turns one JSON shape into coloured triangles in a MeshBuilder. Read takes the shared colours,
 * line width and angle, then picks a method by the shape's key; that method reads the geometry,
 * gets its outline from ShapeOutlines and adds triangles. The optional line goes in first as a
 * larger shape in one colour, and the fill covers its middle, so the order of the mesh calls
 * matters. Wrong values throw a FormatException.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Skeletons;

/// <summary>
/// Reads one shape of an attachment: "ellipse" [cx, cy, rx, ry], "rect" [x, y, w, h, radius],
/// "poly" [x, y, ...] (optionally "smooth") or "stroke" [x, y, ...] with a "width". Colours:
/// "fill", "shade" (the colour at the bottom, for a vertical gradient), "fade" (an ellipse that
/// fades to clear at its rim), "line" and "lineWidth" (an outline drawn beneath it).
/// </summary>
internal static class ShapeReader
{
    public static void Read(JsonElement shape, MeshBuilder mesh)
    {
        if (shape.ValueKind != JsonValueKind.Object)
            throw new FormatException("A shape must be an object.");
        var fill = JsonRead.Colour(shape, "fill", Rgba.White);
        // Without a shade the fill is used for both ends, which makes the gradient a flat colour.
        var shade = JsonRead.Colour(shape, "shade", fill);
        var line = JsonRead.Text(shape, "line") is { } l ? JsonRead.Colour(l) : (Rgba?)null;
        var lineWidth = JsonRead.Number(shape, "lineWidth", 3f);
        var angle = JsonRead.Number(shape, "angle", 0f);
        // The first key found wins, so a shape with both "ellipse" and "rect" is an ellipse. The
        // angle applies only to these two kinds.
        if (shape.TryGetProperty("ellipse", out _))
            Ellipse(shape, mesh, fill, shade, line, lineWidth, angle);
        else if (shape.TryGetProperty("rect", out _))
            Rect(shape, mesh, fill, shade, line, lineWidth, angle);
        else if (shape.TryGetProperty("poly", out _))
            Poly(shape, mesh, fill, shade, line, lineWidth);
        else if (shape.TryGetProperty("stroke", out _))
            Stroke(shape, mesh, fill, shade, line, lineWidth);
        else
            throw new FormatException("A shape must be an ellipse, rect, poly or stroke.");
    }

    private static void Ellipse(JsonElement shape, MeshBuilder mesh, Rgba fill, Rgba shade, Rgba? line, float lineWidth, float angle)
    {
        var v = JsonRead.Numbers(shape, "ellipse", 4);
        var centre = new Vector2(v[0], v[1]);
        var radii = new Vector2(v[2], v[3]);
        if (line is { } lc)
            mesh.Fill(ShapeOutlines.Ellipse(centre, radii + new Vector2(lineWidth), angle), _ => lc);
        var rim = ShapeOutlines.Ellipse(centre, radii, angle);
        if (JsonRead.Flag(shape, "fade"))
        {
            // The rim keeps the shade's hue at zero alpha, so the colour also moves from fill to
            // shade on its way out. Fan adds no fringe to a rim that is already clear.
            mesh.Fan(centre, fill, rim, _ => shade.WithAlpha(0f));
            return;
        }
        var gradient = Gradient(rim, fill, shade);
        // The soft fringe is added only without a line; with one, this edge lies on top of the
        // line shape, which has its own fringe.
        mesh.Fan(centre, gradient(centre), rim, gradient, line == null);
    }

    private static void Rect(JsonElement shape, MeshBuilder mesh, Rgba fill, Rgba shade, Rgba? line, float lineWidth, float angle)
    {
        var v = JsonRead.Numbers(shape, "rect", 4);
        var topLeft = new Vector2(v[0], v[1]);
        var size = new Vector2(v[2], v[3]);
        var radius = v.Length > 4 ? v[4] : 0f;
        // Grows the box on all sides and the radius by the same amount, so the line stays even
        // round the corners: [10, 10, 20, 10] with a line of 3 becomes a 26 by 16 box at (7, 7).
        if (line is { } lc)
            mesh.Fill(ShapeOutlines.RoundedRect(topLeft - new Vector2(lineWidth), size + new Vector2(lineWidth * 2f), radius + lineWidth, angle), _ => lc);
        var outline = ShapeOutlines.RoundedRect(topLeft, size, radius, angle);
        var gradient = Gradient(outline, fill, shade);
        var centre = Vector2.Transform(size / 2f, Matrix3x2.CreateRotation(angle * MathF.PI / 180f)) + topLeft;
        mesh.Fan(centre, gradient(centre), outline, gradient, line == null);
    }

    private static void Poly(JsonElement shape, MeshBuilder mesh, Rgba fill, Rgba shade, Rgba? line, float lineWidth)
    {
        // Six numbers make three points, the fewest that enclose an area.
        var points = JsonRead.Points(JsonRead.Numbers(shape, "poly", 6));
        // Smoothing comes before the offset so that the line follows the curve rather than the raw
        // corners.
        var outline = JsonRead.Flag(shape, "smooth") ? ShapeOutlines.Smooth(points, closed: true) : points;
        if (line is { } lc)
            mesh.Fill(ShapeOutlines.Offset(outline, lineWidth), _ => lc);
        // Fill triangulates the outline, so a poly may be concave, which a fan from its centre
        // could not cover in general.
        mesh.Fill(outline, Gradient(outline, fill, shade), line == null);
    }

    private static void Stroke(JsonElement shape, MeshBuilder mesh, Rgba fill, Rgba shade, Rgba? line, float lineWidth)
    {
        var points = JsonRead.Points(JsonRead.Numbers(shape, "stroke", 4));
        var path = JsonRead.Flag(shape, "smooth") ? ShapeOutlines.Smooth(points, closed: false) : points;
        var width = JsonRead.Number(shape, "width", 4f);
        // The line shows on both sides of the stroke, hence twice its width: the defaults 4 and 3
        // give 10.
        if (line is { } lc)
            mesh.Stroke(path, width + lineWidth * 2f, _ => lc);
        mesh.Stroke(path, width, Gradient(path, fill, shade), line == null);
    }

    /// <summary>Top of the shape in the fill colour, bottom in the shade colour.</summary>
    private static Func<Vector2, Rgba> Gradient(IReadOnlyList<Vector2> points, Rgba top, Rgba bottom)
    {
        // Equal colours need no measuring, so one constant function serves every point.
        if (top == bottom)
            return _ => top;
        var minY = points.Min(p => p.Y);
        // The floor avoids dividing by zero when all points share one height. A stroke passes its
        // centre line, so its edges can lie outside the range and are clamped: a level stroke is
        // fill along its upper edge and shade along its lower one.
        var span = Math.Max(points.Max(p => p.Y) - minY, 1e-3f);
        return p => Rgba.Lerp(top, bottom, Math.Clamp((p.Y - minY) / span, 0f, 1f));
    }
}
