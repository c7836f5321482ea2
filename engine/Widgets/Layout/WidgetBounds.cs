using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// The rectangle that holds every active widget of a subtree, in another object's local space.
/// Scroll views ask for it every frame, so the walk carries each object's world matrix down the
/// tree (the same products its own world matrix would make) and allocates nothing.
/// </summary>
public static class WidgetBounds
{
    public static RectF? Of(SceneObject content, SceneObject relativeTo)
    {
        if (!Matrix3x2.Invert(relativeTo.WorldMatrix, out var inv) || !content.ActiveInScene)
            return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var any = false;
        Visit(content, content.WorldMatrix, inv, ref min, ref max, ref any);
        return any ? RectF.FromPoints(min, max) : null;
    }

    private static void Visit(SceneObject o, in Matrix3x2 world, in Matrix3x2 inv, ref Vector2 min, ref Vector2 max, ref bool any)
    {
        var behaviours = o.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Widget { IsDestroyed: false, Enabled: true } w)
                continue;
            AddCorners(w.LocalRect, world, inv, ref min, ref max);
            any = true;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.ActiveSelf && !c.IsDestroyed)
                Visit(c, c.LocalMatrix * world, inv, ref min, ref max, ref any);
        }
    }

    private static void AddCorners(RectF r, in Matrix3x2 world, in Matrix3x2 inv, ref Vector2 min, ref Vector2 max)
    {
        Add(new Vector2(r.X, r.Y), world, inv, ref min, ref max);
        Add(new Vector2(r.Right, r.Y), world, inv, ref min, ref max);
        Add(new Vector2(r.Right, r.Bottom), world, inv, ref min, ref max);
        Add(new Vector2(r.X, r.Bottom), world, inv, ref min, ref max);
    }

    private static void Add(Vector2 corner, in Matrix3x2 world, in Matrix3x2 inv, ref Vector2 min, ref Vector2 max)
    {
        var p = Vector2.Transform(Vector2.Transform(corner, world), inv);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
