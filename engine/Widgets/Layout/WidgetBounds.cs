using System.Numerics;

namespace Engine.Widgets;

/// <summary>The rectangle that holds every active widget of a subtree, in another object's local space.</summary>
public static class WidgetBounds
{
    public static RectF? Of(SceneObject content, SceneObject relativeTo)
    {
        if (!Matrix3x2.Invert(relativeTo.WorldMatrix, out var inv))
            return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var any = false;
        foreach (var w in content.GetComponentsInChildren<Widget>())
        {
            if (!w.Enabled) continue;
            foreach (var corner in w.WorldCorners())
            {
                var p = Vector2.Transform(corner, inv);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                any = true;
            }
        }
        return any ? RectF.FromPoints(min, max) : null;
    }
}
