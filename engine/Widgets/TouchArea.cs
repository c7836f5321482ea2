using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Makes its object touchable. By default it covers the widget on the same object; with a size
/// set it covers that rectangle instead. Switching it off (Enabled = false) lets touches fall
/// through to what lies below.
/// </summary>
public sealed class TouchArea : SceneBehaviour
{
    /// <summary>Explicit size in local space; null follows the object's widget.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Centre of the explicit rectangle in local space.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Order among touch areas of the same panel when the object has no widget of its own.</summary>
    public int Depth { get; set; }

    public Widget? Widget => Object.GetComponent<Widget>();

    public RectF LocalRect
    {
        get
        {
            if (Size is { } s)
                return new RectF(Center.X - s.X / 2f, Center.Y - s.Y / 2f, s.X, s.Y);
            return Widget?.LocalRect ?? new RectF(Center.X, Center.Y, 0, 0);
        }
    }

    public int SortDepth => Size == null && Widget is { } w ? w.Depth : Depth;

    /// <summary>The centre on screen: where a tap from code presses.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalRect.Center, Object.WorldMatrix);

    protected internal override void OnEnabled() => WidgetSystem.Of(World);
}
