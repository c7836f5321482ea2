/*
 * Cuts an outline into triangles by removing one convex, empty corner at a time until three points
 * remain. The sign of the outline's area is passed down to each test, so either winding works and
 * the triangles keep the outline's own. When no corner can be cut, a fan from point 0 replaces the
 * whole result.
 */
using System.Numerics;

namespace Engine.Skeletons;

/// <summary>Ear clipping of a simple polygon into triangles (indices into the outline, three per triangle).</summary>
public static class Triangulator
{
    /// <summary>
    /// Shoelace sum with j trailing i, starting at the closing edge. The square (0,0), (1,0),
    /// (1,1), (0,1) gives 1, and reversed gives -1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var a = 0f;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++)
            a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a / 2f;
    }

    public static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var result = new List<int>();
        var n = outline.Count;
        if (n < 3)
            return result;
        var order = Enumerable.Range(0, n).ToList();
        var sign = SignedArea(outline) >= 0f ? 1f : -1f;
        var guard = n * n;
        while (order.Count > 3 && guard-- > 0)
        {
            var clipped = TryClipOne(outline, order, sign, result);
            // Fan covers all n points again, so the ears gathered so far are dropped, not added
            // to.
            if (!clipped)
                return Fan(n);
        }
        if (order.Count == 3)
            result.AddRange(order);
        return result;
    }

    private static bool TryClipOne(IReadOnlyList<Vector2> p, List<int> order, float sign, List<int> result)
    {
        var m = order.Count;
        for (var i = 0; i < m; i++)
        {
            int a = order[(i + m - 1) % m], b = order[i], c = order[(i + 1) % m];
            if (!IsEar(p, order, a, b, c, sign))
                continue;
            result.Add(a);
            result.Add(b);
            result.Add(c);
            order.RemoveAt(i);
            return true;
        }
        return false;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> order, int a, int b, int c, float sign)
    {
        // Rejects reflex corners and also straight ones, whose cross product is 0.
        if (Cross(p[a], p[b], p[c]) * sign <= 0f)
            return false;
        foreach (var k in order)
        {
            if (k == a || k == b || k == c)
                continue;
            if (Inside(p[k], p[a], p[b], p[c], sign))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Points on an edge count as inside, so a vertex merely touching the triangle blocks the ear.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, float sign) =>
        Cross(a, b, q) * sign >= 0f && Cross(b, c, q) * sign >= 0f && Cross(c, a, q) * sign >= 0f;

    /// <summary>
    /// Gives n - 2 triangles; for n = 5 they are 0 1 2, 0 2 3 and 0 3 4.
    /// </summary>
    private static List<int> Fan(int n)
    {
        var fan = new List<int>();
        for (var i = 1; i < n - 1; i++)
        {
            fan.Add(0);
            fan.Add(i);
            fan.Add(i + 1);
        }
        return fan;
    }
}
