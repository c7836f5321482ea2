using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// On the content under a scroll view (typically its grid or table): glides the view until a
/// chosen child stands at the centre of the view's window, then raises <see cref="Finished"/>.
/// <see cref="Recenter"/> picks the child nearest the centre, as after a drag.
/// </summary>
public sealed class CenterOnChild : SceneBehaviour
{
    private Vector2 remaining;
    private bool moving;

    /// <summary>How quickly the glide closes the distance, per second.</summary>
    public float Strength { get; set; } = 10f;

    public SceneObject? CenteredObject { get; private set; }
    public bool IsMoving => moving;

    public event Action? Finished;

    private ScrollView? View => Object.GetComponentInParent<ScrollView>();

    /// <summary>Centres on the active child nearest the window's centre.</summary>
    public void Recenter()
    {
        if (View is not { } view)
            return;
        var centre = view.Panel.WorldClipRect().Center;
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var child in Object.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var d = Along(view, Centre(child) - centre).LengthSquared();
            if (d < bestDistance) (best, bestDistance) = (child, d);
        }
        if (best != null)
            CenterOn(best);
    }

    /// <summary>Starts gliding so that this child comes to the window's centre.</summary>
    public void CenterOn(SceneObject child)
    {
        if (View is not { } view)
            return;
        CenteredObject = child;
        var screen = view.Panel.WorldClipRect().Center - Centre(child);
        remaining = Along(view, ToViewParent(view, screen));
        view.StopMomentum();
        moving = true;
    }

    /// <summary>Ends a glide where it is, without the finished notice.</summary>
    public void Stop() => moving = false;

    protected internal override void OnFrame()
    {
        if (!moving || View is not { } view)
            return;
        var dt = World.Clock.RealDelta;
        var step = remaining * (1f - MathF.Exp(-Strength * dt));
        var done = (remaining - step).Length() < 0.5f;
        if (done) step = remaining;
        view.MoveRelative(new Vector3(step, 0));
        remaining -= step;
        if (!done)
            return;
        moving = false;
        try
        {
            Finished?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"A centring listener failed: {e}");
        }
    }

    private static Vector2 Centre(SceneObject child)
    {
        var p = child.Position;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Along(ScrollView view, Vector2 d) => view.Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(d.X, 0),
        ScrollMovement.Vertical => new Vector2(0, d.Y),
        _ => d,
    };

    private static Vector2 ToViewParent(ScrollView view, Vector2 screenDelta)
    {
        if (view.Object.Parent is not { } parent || !Matrix3x2.Invert(parent.WorldMatrix, out var inv))
            return screenDelta;
        return Vector2.TransformNormal(screenDelta, inv);
    }
}
