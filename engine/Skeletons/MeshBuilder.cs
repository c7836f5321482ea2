using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// Collects coloured triangles for one attachment. Filled outlines get a thin outer fringe that
/// fades to clear, which smooths their edges on a render target without multisampling.
/// </summary>
public sealed class MeshBuilder(float feather)
{
    private readonly List<Vector2> positions = new();
    private readonly List<Rgba> colours = new();

    public int VertexCount => positions.Count;

    public void Fill(IReadOnlyList<Vector2> outline, Func<Vector2, Rgba> colourAt, bool fringe = true)
    {
        if (outline.Count < 3)
            return;
        var indices = Triangulator.Triangulate(outline);
        foreach (var i in indices)
            Add(outline[i], colourAt(outline[i]));
        if (fringe && feather > 0f)
            Fringe(outline, colourAt);
    }

    /// <summary>A fan from a centre point: round shapes whose middle and rim differ (glows, shading).</summary>
    public void Fan(Vector2 centre, Rgba centreColour, IReadOnlyList<Vector2> rim, Func<Vector2, Rgba> rimColour, bool fringe = true)
    {
        for (var i = 0; i < rim.Count; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Count];
            Add(centre, centreColour);
            Add(a, rimColour(a));
            Add(b, rimColour(b));
        }
        if (fringe && feather > 0f && rimColour(rim[0]).A > 0f)
            Fringe(rim, rimColour);
    }

    /// <summary>A line of the given width through the points, with round ends, filled as one outline.</summary>
    public void Stroke(IReadOnlyList<Vector2> points, float width, Func<Vector2, Rgba> colourAt, bool fringe = true)
    {
        var path = ShapeOutlines.Distinct(points);
        if (path.Count == 1)
        {
            Fill(ShapeOutlines.Ellipse(path[0], new Vector2(width / 2f), 0f), colourAt, fringe);
            return;
        }
        if (path.Count > 1)
            Fill(ShapeOutlines.StrokeOutline(path, width / 2f), colourAt, fringe);
    }

    private void Fringe(IReadOnlyList<Vector2> outline, Func<Vector2, Rgba> colourAt)
    {
        var outer = ShapeOutlines.Offset(outline, feather);
        for (var i = 0; i < outline.Count; i++)
        {
            var j = (i + 1) % outline.Count;
            Rgba ci = colourAt(outline[i]), cj = colourAt(outline[j]);
            Add(outline[i], ci);
            Add(outline[j], cj);
            Add(outer[j], cj.WithAlpha(0f));
            Add(outline[i], ci);
            Add(outer[j], cj.WithAlpha(0f));
            Add(outer[i], ci.WithAlpha(0f));
        }
    }

    private void Add(Vector2 p, Rgba c)
    {
        positions.Add(p);
        colours.Add(c);
    }

    public ShapeAttachment Build(string name) => new(name, positions.ToArray(), colours.ToArray());
}
