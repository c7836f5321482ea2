using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// A rectangle of the screen owned by a scene object: a size in design pixels, a pivot (which of
/// its points stands at the object's position), a depth (higher draws above, within its panel)
/// and a colour with alpha. The plain widget draws nothing; it bounds an area for layout and
/// touches. Sprites, labels and textures derive from it.
/// </summary>
public class Widget : SceneBehaviour
{
    private int width = 100;
    private int height = 100;
    private RatioLock aspect;
    private Rgba colour = Rgba.White;

    public int Width
    {
        get => width;
        set => SetSize(value, aspect == RatioLock.Free ? height : FollowHeight(value), false);
    }

    public int Height
    {
        get => height;
        set => SetSize(aspect == RatioLock.Free ? width : FollowWidth(value), value, false);
    }

    public Vector2 Size => new(width, height);

    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Drawing order within the widget's panel: higher is drawn later, above.</summary>
    public int Depth { get; set; }

    public Rgba Colour
    {
        get => colour;
        set => colour = value;
    }

    public float Alpha
    {
        get => colour.A;
        set => colour = colour.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Width over height kept while the aspect is locked.</summary>
    public float AspectRatio { get; private set; } = 1f;

    public RatioLock RatioLock
    {
        get => aspect;
        set
        {
            if (value != RatioLock.Free && aspect == RatioLock.Free && height > 0)
                AspectRatio = (float)width / height;
            aspect = value;
        }
    }

    /// <summary>A multiplier on the colour that buttons set for their hover and pressed looks.</summary>
    public Rgba StateTint { get; set; } = Rgba.White;

    /// <summary>The size of the widget's picture, when it has one.</summary>
    public virtual Vector2? NaturalSize => null;

    /// <summary>Bumped on every change of size, so layouts that depend on it can tell.</summary>
    public int SizeVersion { get; private set; }

    /// <summary>Takes the natural size of the widget's picture, and its ratio as the locked ratio.</summary>
    public virtual void MakePixelPerfect()
    {
        if (NaturalSize is not { } n || n.X <= 0 || n.Y <= 0)
            return;
        AspectRatio = n.X / n.Y;
        SetSize((int)MathF.Round(n.X), (int)MathF.Round(n.Y), true);
    }

    /// <summary>Sets both sides at once, ignoring the aspect lock.</summary>
    public void SetSize(int w, int h) => SetSize(w, h, true);

    private void SetSize(int w, int h, bool force)
    {
        w = Math.Max(0, w);
        h = Math.Max(0, h);
        if (!force && w == width && h == height)
            return;
        width = w;
        height = h;
        SizeVersion++;
        OnResized();
    }

    private int FollowHeight(int w) => AspectRatio <= 0 ? height : (int)MathF.Round(w / AspectRatio);
    private int FollowWidth(int h) => (int)MathF.Round(h * AspectRatio);

    /// <summary>Called after the size changed.</summary>
    protected virtual void OnResized() { }

    /// <summary>The pivot as fractions of the size, (0, 0) top-left to (1, 1) bottom-right.</summary>
    public Vector2 PivotFraction => PivotOf(Pivot);

    public static Vector2 PivotOf(Pivot p) => new((int)p % 3 / 2f, (int)p / 3 / 2f);

    /// <summary>The widget's rectangle in its object's local space.</summary>
    public RectF LocalRect
    {
        get
        {
            var f = PivotFraction;
            return new RectF(-f.X * width, -f.Y * height, width, height);
        }
    }

    /// <summary>The four corners on screen, clockwise from the top-left.</summary>
    public Vector2[] WorldCorners()
    {
        var m = Object.WorldMatrix;
        var r = LocalRect;
        return
        [
            Vector2.Transform(r.Min, m),
            Vector2.Transform(new Vector2(r.Right, r.Y), m),
            Vector2.Transform(new Vector2(r.Right, r.Bottom), m),
            Vector2.Transform(new Vector2(r.X, r.Bottom), m),
        ];
    }

    /// <summary>The centre of the widget on screen.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalRect.Center, Object.WorldMatrix);

    /// <summary>True when a screen point lies on the widget.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(Object.WorldMatrix, out var inv))
            return false;
        return LocalRect.Contains(Vector2.Transform(screenPoint, inv));
    }

    protected internal override void OnEnabled() => WidgetSystem.Of(World);

    /// <summary>Draws the widget. colour is its own colour already multiplied by tints and panel alpha.</summary>
    protected internal virtual void Draw(IRenderer renderer, in DrawTransform transform, Rgba colour) { }

    /// <summary>The colour to draw with under a panel's alpha.</summary>
    internal Rgba FinalColour(float panelAlpha)
    {
        var c = colour * StateTint;
        return c.WithAlpha(c.A * panelAlpha);
    }
}
