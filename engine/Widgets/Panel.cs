using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Groups the widgets below it: its alpha multiplies theirs, its depth orders it among other
/// panels (all of a deeper panel's widgets draw above a shallower one's), and with clipping on it
/// shows only what lies inside its clip rectangle. A modal panel takes every touch while it is
/// shown: nothing outside it can be tapped.
/// </summary>
public sealed class Panel : SceneBehaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public int Depth { get; set; }
    public bool Clipping { get; set; }
    public bool Modal { get; set; }

    /// <summary>Size of the clip rectangle, in the panel's local space.</summary>
    public Vector2 ClipSize { get; set; } = new(720, 1280);

    /// <summary>Centre of the clip rectangle in local space; a scroll view moves it against its content.</summary>
    public Vector2 ClipOffset { get; set; }

    public RectF LocalClipRect => new(ClipOffset.X - ClipSize.X / 2f, ClipOffset.Y - ClipSize.Y / 2f, ClipSize.X, ClipSize.Y);

    /// <summary>The clip rectangle on screen (its bounding box, if the panel is rotated).</summary>
    public RectF WorldClipRect()
    {
        var m = Object.WorldMatrix;
        var r = LocalClipRect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return RectF.FromPoints(a, b);
    }

    protected internal override void OnEnabled() => WidgetSystem.Of(World);
}
