using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Lets the player drag the children of a clipping panel (this object's panel) about: the object
/// moves with the finger while the panel's clip offset moves against it, so the window stays put
/// and the content slides through it. Let go, the content glides on and slows down (momentum),
/// and springs back inside the window if it was dragged past its ends.
/// </summary>
public sealed class ScrollView : SceneBehaviour, IDragHandler, IWheelHandler
{
    private const float Spring = 12f;
    private const float WheelStep = 60f;
    private Vector2 velocity;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>How fast the glide after a drag dies away, per second.</summary>
    public float MomentumDamping { get; set; } = 6f;

    /// <summary>Keeps the content within the window: springs back after a drag past the ends.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    public bool IsDragging { get; private set; }
    public Vector2 Velocity => velocity;

    public Panel Panel => Object.GetOrAddComponent<Panel>();

    public event Action? DragStarted;
    public event Action? DragFinished;

    protected internal override void OnCreated()
    {
        Panel.Clipping = true;
        if (Object.GetComponent<TouchArea>() == null)
            Object.AddComponent<TouchArea>().Size = Panel.ClipSize;
    }

    /// <summary>Moves the content by a step in the parent's space, keeping the window where it is.</summary>
    public void MoveRelative(Vector3 delta)
    {
        Object.LocalPosition += delta;
        var p = Panel;
        p.ClipOffset -= new Vector2(delta.X, delta.Y);
        FitTouchArea();
    }

    /// <summary>The view's own touch area covers its window, wherever the content has moved.</summary>
    private void FitTouchArea()
    {
        if (Object.GetComponent<TouchArea>() is not { Size: not null } t)
            return;
        t.Size = Panel.ClipSize;
        t.Center = Panel.ClipOffset;
    }

    /// <summary>Shows a place of the content: 0 its left/top end, 1 its right/bottom end, on each axis.</summary>
    public void SetScroll(float x, float y)
    {
        if (ContentBounds() is not { } b)
            return;
        var clip = Panel.LocalClipRect;
        var target = new Vector2(b.X + (b.Width - clip.Width) * Math.Clamp(x, 0, 1), b.Y + (b.Height - clip.Height) * Math.Clamp(y, 0, 1));
        var d = Constrain(target - clip.Min);
        StopMomentum();
        MoveRelative(new Vector3(-d.X, -d.Y, 0));
    }

    /// <summary>Back to the left/top end of the content.</summary>
    public void ResetPosition() => SetScroll(0, 0);

    public void StopMomentum() => velocity = Vector2.Zero;

    /// <summary>The content's bounds in this object's space.</summary>
    public RectF? ContentBounds()
    {
        RectF? all = null;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || WidgetBounds.Of(child, Object) is not { } b) continue;
            all = all is { } a ? RectF.FromPoints(Vector2.Min(a.Min, b.Min), Vector2.Max(new Vector2(a.Right, a.Bottom), new Vector2(b.Right, b.Bottom))) : b;
        }
        return all;
    }

    /// <summary>How far the window lies outside the content, to be moved back; zero when inside.</summary>
    public Vector2 Overshoot()
    {
        if (ContentBounds() is not { } b)
            return Vector2.Zero;
        var clip = Panel.LocalClipRect;
        return Constrain(new Vector2(Axis(clip.X, clip.Width, b.X, b.Width), Axis(clip.Y, clip.Height, b.Y, b.Height)));
    }

    private static float Axis(float clipAt, float clipSize, float at, float size)
    {
        if (size <= clipSize) return at - clipAt;
        if (clipAt < at) return at - clipAt;
        if (clipAt + clipSize > at + size) return at + size - clipAt - clipSize;
        return 0;
    }

    private Vector2 Constrain(Vector2 d) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(d.X, 0),
        ScrollMovement.Vertical => new Vector2(0, d.Y),
        _ => d,
    };

    private Vector2 ToParent(Vector2 screenDelta)
    {
        if (Object.Parent is not { } parent || !Matrix3x2.Invert(parent.WorldMatrix, out var inv))
            return screenDelta;
        return Vector2.TransformNormal(screenDelta, inv);
    }

    void IDragHandler.OnDragStart()
    {
        IsDragging = true;
        velocity = Vector2.Zero;
        Object.GetComponentInChildren<CenterOnChild>()?.Stop();
        Guard(DragStarted);
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        var d = Constrain(ToParent(delta));
        if (RestrictWithinPanel && Overshoot() != Vector2.Zero)
            d *= 0.5f;
        MoveRelative(new Vector3(d, 0));
        var dt = Math.Max(World.Clock.RealDelta, 1f / 240f);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    void IDragHandler.OnDragEnd()
    {
        IsDragging = false;
        Guard(DragFinished);
    }

    void IWheelHandler.OnWheel(float amount)
    {
        var step = Movement == ScrollMovement.Horizontal ? new Vector2(amount * WheelStep, 0) : new Vector2(0, amount * WheelStep);
        MoveRelative(new Vector3(step, 0));
        if (RestrictWithinPanel)
        {
            var o = Overshoot();
            MoveRelative(new Vector3(-o, 0));
        }
    }

    protected internal override void OnFrame()
    {
        FitTouchArea();
        var input = World.Input;
        if (input.PointerPressed && Panel.WorldClipRect().Contains(input.Pointer))
            StopMomentum();
        if (IsDragging)
            return;
        var dt = World.Clock.RealDelta;
        Glide(dt);
        // A centring child lets the ends show: the first tile of a strip stands mid-window.
        if (RestrictWithinPanel && Object.GetComponentInChildren<CenterOnChild>() == null)
            SpringBack(dt);
    }

    private void Glide(float dt)
    {
        if (velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
            return;
        }
        MoveRelative(new Vector3(velocity * dt, 0));
        velocity *= MathF.Exp(-MomentumDamping * dt);
    }

    private void SpringBack(float dt)
    {
        var o = Overshoot();
        if (o == Vector2.Zero)
            return;
        velocity = Vector2.Zero;
        var step = o.Length() < 0.5f ? o : o * (1f - MathF.Exp(-Spring * dt));
        MoveRelative(new Vector3(-step, 0));
    }

    private static void Guard(Action? call)
    {
        try
        {
            call?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"A scroll view listener failed: {e}");
        }
    }
}
