using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A filled sprite that sweeps round: the part of its rectangle that a hand turning clockwise
/// from twelve o'clock has passed over, as a fan of triangles from the middle out to the edges.
/// </summary>
public static class ClockwiseSweep
{
    private const float Start = -MathF.PI / 2;

    /// <summary>The most points a sweep takes: five triangles, the start, each corner passed and the end.</summary>
    public const int MaxPoints = 15;

    /// <summary>Drawn every frame while a clock runs, so it works on the stack and allocates nothing.</summary>
    public static void Draw(IRenderer renderer, SpriteFrame frame, RectF rect, float amount, in DrawTransform transform, Rgba colour)
    {
        Span<Vector2> local = stackalloc Vector2[MaxPoints];
        var count = Fan(rect, amount, local);
        if (count == 0)
            return;
        Span<Vector2> source = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
            source[i] = new Vector2((local[i].X - rect.X) / rect.Width * frame.Width, (local[i].Y - rect.Y) / rect.Height * frame.Height);
        renderer.DrawImageTriangles(frame.Image, local[..count], source, transform, colour);
    }

    /// <summary>
    /// The swept part of the rectangle as triangles, three points each, in the rectangle's space,
    /// written into <paramref name="points"/> (room for <see cref="MaxPoints"/>); the count written.
    /// </summary>
    public static int Fan(RectF rect, float amount, Span<Vector2> points)
    {
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return 0;
        var end = Start + 2 * MathF.PI * Math.Min(amount, 1f);
        var centre = rect.Center;
        var half = rect.Size / 2f;
        var right = MathF.Atan2(half.Y, half.X);
        // The corners' angles, y down, from twelve o'clock round: top-right, bottom-right, bottom-left, top-left.
        ReadOnlySpan<float> corners = [-right, right, MathF.PI - right, MathF.PI + right];
        var count = 0;
        var from = Start;
        foreach (var corner in corners)
        {
            if (corner <= Start || corner >= end)
                continue;
            count = Triangle(points, count, centre, half, from, corner);
            from = corner;
        }
        return Triangle(points, count, centre, half, from, end);
    }

    private static int Triangle(Span<Vector2> points, int at, Vector2 centre, Vector2 half, float from, float to)
    {
        points[at] = centre;
        points[at + 1] = centre + Edge(half, from);
        points[at + 2] = centre + Edge(half, to);
        return at + 3;
    }

    /// <summary>Where a ray from the middle at this angle leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var reach = Math.Min(MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.MaxValue, MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.MaxValue);
        return new Vector2(cos, sin) * reach;
    }
}
