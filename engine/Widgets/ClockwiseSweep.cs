using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A filled sprite that sweeps round: the part of its rectangle that a hand turning clockwise
/// from twelve o'clock has passed over, as a fan of triangles from the middle out to the edges.
/// </summary>
public static class ClockwiseSweep
{
    private const float Start = -MathF.PI / 2;

    public static void Draw(IRenderer renderer, SpriteFrame frame, RectF rect, float amount, in DrawTransform transform, Rgba colour)
    {
        var local = Fan(rect, amount);
        if (local.Count == 0)
            return;
        var source = new Vector2[local.Count];
        for (var i = 0; i < local.Count; i++)
            source[i] = new Vector2((local[i].X - rect.X) / rect.Width * frame.Width, (local[i].Y - rect.Y) / rect.Height * frame.Height);
        renderer.DrawImageTriangles(frame.Image, local.ToArray(), source, transform, colour);
    }

    /// <summary>The swept part of the rectangle as triangles, three points each, in the rectangle's space.</summary>
    public static List<Vector2> Fan(RectF rect, float amount)
    {
        var triangles = new List<Vector2>();
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return triangles;
        var end = Start + 2 * MathF.PI * Math.Min(amount, 1f);
        var centre = rect.Center;
        var half = rect.Size / 2f;
        var angles = new List<float> { Start };
        angles.AddRange(Corners(half).Where(a => a > Start && a < end));
        angles.Add(end);
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            triangles.Add(centre);
            triangles.Add(centre + Edge(half, angles[i]));
            triangles.Add(centre + Edge(half, angles[i + 1]));
        }
        return triangles;
    }

    // The corners' angles, y down, from twelve o'clock round: top-right, bottom-right, bottom-left, top-left.
    private static IEnumerable<float> Corners(Vector2 half)
    {
        var right = MathF.Atan2(half.Y, half.X);
        return [-right, right, MathF.PI - right, MathF.PI + right];
    }

    /// <summary>Where a ray from the middle at this angle leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var reach = Math.Min(MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.MaxValue, MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.MaxValue);
        return new Vector2(cos, sin) * reach;
    }
}
