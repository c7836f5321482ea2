using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Widgets;

namespace Pawnara;

/// <summary>Small builders for the match scene's sprites and labels.</summary>
public static class MatchWidgets
{
    public static Sprite Sprite(SceneObject parent, string name, string? sprite, int w, int h, int depth, Vector2 at = default)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0) };
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SetSize(w, h);
        s.Depth = depth;
        return s;
    }

    /// <summary>A sprite at the natural size of its picture.</summary>
    public static Sprite NaturalSprite(SceneObject parent, string name, string sprite, int depth, Vector2 at = default)
    {
        var s = Sprite(parent, name, sprite, 1, 1, depth, at);
        s.MakePixelPerfect();
        return s;
    }

    public static Label Label(SceneObject parent, string name, string text, int fontSize, int depth, Vector2 at = default)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0) };
        var l = o.AddComponent<Label>();
        l.FontSize = fontSize;
        l.Text = text;
        l.Depth = depth;
        l.Effect = LabelEffect.Shadow;
        l.EffectColour = new Rgba(0, 0, 0, 0.55f);
        return l;
    }

    /// <summary>An animated character in a box of w × h (standing on its bottom edge), with its data when a path is given.</summary>
    public static SkeletonAnimator Skeleton(SceneObject parent, string name, string? dataPath, int w, int h, int depth, Vector2 at = default)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0) };
        var animator = o.AddComponent<SkeletonAnimator>();
        animator.KeepWidgetSize = true;
        animator.Widget.SetSize(w, h);
        animator.Widget.Depth = depth;
        if (dataPath != null)
            animator.Data = SkeletonLibrary.Current.Read(dataPath);
        return animator;
    }

    public static Panel Panel(SceneObject o, int depth)
    {
        var p = o.AddComponent<Panel>();
        p.Depth = depth;
        return p;
    }

    /// <summary>Sizes a sprite to its picture, then scales it so its longer side is size pixels.</summary>
    public static void FitLongerSide(Sprite s, int size)
    {
        s.MakePixelPerfect();
        if (s.Width >= s.Height)
            s.SetSize(size, s.Height == 0 ? size : (int)MathF.Round(size * (float)s.Height / Math.Max(1, s.Width)));
        else
            s.SetSize((int)MathF.Round(size * (float)s.Width / Math.Max(1, s.Height)), size);
    }

    /// <summary>Sizes a sprite to its picture's ratio at the given height.</summary>
    public static void FitHeight(Sprite s, int height)
    {
        s.MakePixelPerfect();
        var w = s.Height == 0 ? height : (int)MathF.Round(height * (float)s.Width / s.Height);
        s.SetSize(w, height);
    }

    /// <summary>Stops a tween where it is, so a direct placement is not overwritten on the same frame.</summary>
    public static void Stop<T>(SceneObject o) where T : Tween
    {
        if (o.GetComponent<T>() is { } t)
            t.Enabled = false;
    }
}
