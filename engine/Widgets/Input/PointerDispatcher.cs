using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Turns the one pointer (a finger; the mouse on the desktop) into widget events: the topmost
/// touch area under a press gets it, a release over the same object without a drag is a tap, a
/// move past <see cref="DragThreshold"/> starts a drag that goes to the nearest drag handler at or
/// above the pressed object. Runs at the start of each frame, before per-frame callbacks.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>How far, in design pixels, the pointer may wander before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly WidgetSystem system;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private IDragHandler? dragTarget;
    private bool dragging;

    internal PointerDispatcher(WidgetSystem system) => this.system = system;

    /// <summary>The object the pointer went down on, while it is held.</summary>
    public SceneObject? Pressed { get; private set; }

    /// <summary>The object under the free pointer.</summary>
    public SceneObject? Hovered { get; private set; }

    public bool IsDragging => dragging;

    internal void Update(InputState input)
    {
        var point = input.Pointer;
        if (input.PointerPressed)
            Press(point);
        if (Pressed != null && (input.PointerHeld || input.PointerReleased))
            Move(point);
        if (input.PointerReleased)
            Release(point);
        else if (!input.PointerHeld && point != lastPoint)
            Hover(system.HitTest(point));
        if (input.Wheel != 0)
            Wheel(point, input.Wheel);
        lastPoint = point;
    }

    private void Press(Vector2 point)
    {
        var target = system.HitTest(point);
        Hover(target);
        Pressed = target;
        pressPoint = point;
        lastPoint = point;
        dragging = false;
        dragTarget = null;
        Select(target);
        if (target != null)
            Send<IPressHandler>(target, static h => h.OnPress(true));
    }

    private void Select(SceneObject? target)
    {
        var handler = target == null ? null : Find<ISelectHandler>(target);
        var current = system.FocusedInput;
        if (current != null && !ReferenceEquals(current, handler))
            Guard(() => ((ISelectHandler)current).OnSelect(false));
        if (handler != null && !ReferenceEquals(current, handler))
            Guard(() => handler.OnSelect(true));
    }

    private void Move(Vector2 point)
    {
        if (!dragging && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            dragging = true;
            dragTarget = FindUp<IDragHandler>(Pressed!);
            if (dragTarget != null)
                Guard(dragTarget.OnDragStart);
            lastPoint = pressPoint;
        }
        var delta = point - lastPoint;
        if (dragging && dragTarget != null && delta != Vector2.Zero)
            Guard(() => dragTarget.OnDrag(delta));
    }

    private void Release(Vector2 point)
    {
        var target = Pressed;
        Pressed = null;
        if (dragging && dragTarget != null)
            Guard(dragTarget.OnDragEnd);
        if (target == null)
            return;
        Send<IPressHandler>(target, static h => h.OnPress(false));
        if (!dragging && target.ActiveInScene && system.HitTest(point) == target)
            Send<ITapHandler>(target, static h => h.OnTap());
        dragging = false;
        dragTarget = null;
    }

    private void Hover(SceneObject? target)
    {
        if (target == Hovered)
            return;
        if (Hovered != null)
            Send<IHoverHandler>(Hovered, static h => h.OnHover(false));
        Hovered = target;
        if (target != null)
            Send<IHoverHandler>(target, static h => h.OnHover(true));
    }

    private void Wheel(Vector2 point, float amount)
    {
        var target = system.HitTest(point);
        var handler = target == null ? null : FindUp<IWheelHandler>(target);
        if (handler != null)
            Guard(() => handler.OnWheel(amount));
    }

    private static T? Find<T>(SceneObject o) where T : class
    {
        foreach (var b in o.Behaviours)
            if (b is T t && b.IsActiveAndEnabled)
                return t;
        return null;
    }

    private static T? FindUp<T>(SceneObject o) where T : class
    {
        for (var p = o; p != null; p = p.Parent)
            if (Find<T>(p) is { } t)
                return t;
        return null;
    }

    private static void Send<T>(SceneObject o, Action<T> call) where T : class
    {
        foreach (var b in o.Behaviours.ToArray())
            if (b is T t && b.IsActiveAndEnabled)
                Guard(() => call(t));
    }

    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"A widget's pointer handler failed: {e}");
        }
    }
}
