/*
 * Builds and reshapes the point lists that MeshBuilder fills. Ellipse and RoundedRect trace a
 * shape around the origin and let Place turn and move it; Smooth, Offset and StrokeOutline derive
 * new points from given ones. Outlines are implicitly closed: the last point joins the first and
 * is not repeated. The methods keep no state, and coordinates have y pointing down.
 */
using System.Numerics;

namespace Engine.Skeletons;

/// <summary>The outlines of the document's shapes as point lists, ready to be filled.</summary>
public static class ShapeOutlines
{
    public static List<Vector2> Ellipse(Vector2 centre, Vector2 radii, float angle)
    {
        // Larger shapes get more segments, growing with the square root of the radius: radius 16
        // gives 20, and radius 100 would give 50 but is held at 48.
        var segments = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(Math.Max(radii.X, radii.Y)) * 5f), 10, 48);
        var points = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            points.Add(new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
        return Place(points, centre, angle);
    }

    public static List<Vector2> RoundedRect(Vector2 topLeft, Vector2 size, float radius, float angle)
    {
        // The radius can't exceed half the shorter side, or the corner centres would cross over.
        // Width and height must not be negative, since Clamp throws when its upper bound is below
        // zero.
        var r = Math.Clamp(radius, 0f, Math.Min(size.X, size.Y) / 2f);
        var half = size / 2f;
        var inner = half - new Vector2(r);
        var points = new List<Vector2>();
        // The order bottom right, bottom left, top left, top right matches the quarter turns of
        // the loop below, which start at angle 0 and run clockwise on screen.
        var corners = new[] { new Vector2(inner.X, inner.Y), new Vector2(-inner.X, inner.Y), new Vector2(-inner.X, -inner.Y), new Vector2(inner.X, -inner.Y) };
        var steps = r <= 0f ? 0 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(r) * 2f), 2, 10);
        for (var c = 0; c < 4; c++)
        {
            // Both ends of each arc are included, so radius 9 gives 6 steps and 7 points a corner,
            // 28 in total. With radius 0 each corner is a single point.
            for (var s = 0; s <= steps; s++)
            {
                var a = (c + (steps == 0 ? 0 : (float)s / steps)) * MathF.PI / 2f;
                points.Add(corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }
        return Place(points, topLeft + half, angle);
    }

    /// <summary>A Catmull-Rom curve through the points, so a few points make a round, organic shape.</summary>
    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, bool closed, int steps = 6)
    {
        // Fewer than three points come back as a copy. Otherwise each span adds its start but not
        // its end, which the next span supplies: with 6 steps, 4 points give 24 when closed, and
        // 18 plus the final point when open.
        var n = points.Count;
        if (n < 3)
            return points.ToList();
        var result = new List<Vector2>();
        var spans = closed ? n : n - 1;
        for (var i = 0; i < spans; i++)
        {
            // A closed curve wraps round for its neighbours; an open one repeats its end point
            // instead.
            var p0 = points[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            for (var s = 0; s < steps; s++)
                result.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
        }
        if (!closed)
            result.Add(points[^1]);
        return result;
    }

    /// <summary>The outline pushed outward by the distance (inward when negative), corners mitred with a limit.</summary>
    public static List<Vector2> Offset(IReadOnlyList<Vector2> outline, float distance)
    {
        // Gives exactly one point for each input point, in the same order; MeshBuilder's fringe
        // joins the two lists by index and relies on this.
        var n = outline.Count;
        var outward = Triangulator.SignedArea(outline) >= 0f ? 1f : -1f;
        var result = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i - 1 + n) % n];
            var here = outline[i];
            var next = outline[(i + 1) % n];
            var n1 = Normal(prev, here) * outward;
            var n2 = Normal(here, next) * outward;
            var mid = n1 + n2;
            // Where the outline doubles back, the two normals cancel and have no usable middle
            // direction, so the first one stands in.
            if (mid.LengthSquared() < 1e-6f)
                mid = n1;
            mid = Vector2.Normalize(mid);
            // Moving a corner by distance / cos keeps both edges at the full distance: a right
            // angle moved by 2 shifts about 2.83. The floor of 0.5 limits sharp corners to twice
            // the distance.
            var cos = Math.Max(Vector2.Dot(mid, n1), 0.5f);
            result.Add(here + mid * (distance / cos));
        }
        return result;
    }

    /// <summary>The points without consecutive repeats, which would have no direction.</summary>
    public static List<Vector2> Distinct(IReadOnlyList<Vector2> points)
    {
        // Compares with the last point kept, so a run of tiny steps can't creep past the 0.001
        // threshold. The first and last points are not compared with each other.
        var result = new List<Vector2>(points.Count);
        foreach (var p in points)
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-6f)
                result.Add(p);
        return result;
    }

    /// <summary>
    /// The outline of a thick line: one side out, a round end, the other side back, a round
    /// start. Joints are mitred (with a limit), so a gentle curve stays one simple polygon.
    /// </summary>
    public static List<Vector2> StrokeOutline(IReadOnlyList<Vector2> path, float half)
    {
        // Needs at least two points without consecutive repeats, which MeshBuilder.Stroke ensures
        // through Distinct. For (0, 0) to (10, 0) with half 4, the outline runs (0, -4), (10, -4),
        // round through (14, 0), then (10, 4), (0, 4) and back round through (-4, 0).
        var n = path.Count;
        var left = new List<Vector2>(n);
        var right = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var before = i > 0 ? Normal(path[i - 1], path[i]) : Normal(path[i], path[i + 1]);
            var after = i < n - 1 ? Normal(path[i], path[i + 1]) : before;
            var mid = before + after;
            mid = mid.LengthSquared() < 1e-6f ? before : Vector2.Normalize(mid);
            var reach = half / Math.Max(Vector2.Dot(mid, before), 0.5f);
            left.Add(path[i] + mid * reach);
            right.Add(path[i] - mid * reach);
        }
        var outline = new List<Vector2>(left);
        Cap(outline, path[^1], Normal(path[^2], path[^1]), half);
        for (var i = n - 1; i >= 0; i--)
            outline.Add(right[i]);
        // The negated normal starts this cap on the right side, where the outline has just ended,
        // so the half turn bulges backwards from the start.
        Cap(outline, path[0], -Normal(path[0], path[1]), half);
        return outline;
    }

    /// <summary>A half circle from one side of the line's end to the other, round the end.</summary>
    private static void Cap(List<Vector2> outline, Vector2 centre, Vector2 side, float half)
    {
        // The loop leaves out both ends of the half circle because the side points already lie
        // there; half 4 gives 6 steps and so 5 points.
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(half) * 3f), 3, 12);
        var start = MathF.Atan2(side.Y, side.X);
        for (var s = 1; s < steps; s++)
        {
            var a = start + s * MathF.PI / steps;
            outline.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * half);
        }
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the curve passes through the given points; p0 and p3
    /// only shape its direction.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// A unit vector at right angles to the edge: heading right (1, 0) gives (0, -1), up on screen.
    /// Coinciding points give zero, as normalising them would yield NaN.
    /// </summary>
    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-12f)
            return Vector2.Zero;
        d = Vector2.Normalize(d);
        return new Vector2(d.Y, -d.X);
    }

    /// <summary>
    /// Turns about the origin before moving, so points must come in centred on it. The list is
    /// changed in place and returned.
    /// </summary>
    private static List<Vector2> Place(List<Vector2> points, Vector2 centre, float angle)
    {
        var m = Matrix3x2.CreateRotation(angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
        for (var i = 0; i < points.Count; i++)
            points[i] = Vector2.Transform(points[i], m);
        return points;
    }
}
