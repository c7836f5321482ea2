using System.Numerics;

namespace Engine.Widgets;

/// <summary>
/// Shows a value from 0 to 1 by the foreground widget: a filled sprite's fill amount, or else the
/// foreground's width (or height, for an up or down bar) as a share of its full size. An optional
/// thumb object is placed at the end of the fill.
/// </summary>
public class ProgressBar : SceneBehaviour
{
    private float value;
    private Vector2? fullSize;

    public float Value
    {
        get => value;
        set => SetValue(value, true);
    }

    /// <summary>Number of positions the value snaps to; below 2 it is continuous.</summary>
    public int Steps { get; set; }

    public FillDirection Direction { get; set; } = FillDirection.LeftToRight;

    /// <summary>The widget that shows the fill.</summary>
    public Widget? Foreground { get; set; }

    /// <summary>Placed at the end of the fill, in the bar's space.</summary>
    public SceneObject? Thumb { get; set; }

    /// <summary>The foreground's size at a value of 1; taken from it the first time it is needed.</summary>
    public Vector2 FullSize
    {
        get => fullSize ??= Foreground?.Size ?? Vector2.Zero;
        set => fullSize = value;
    }

    public event Action<float>? Changed;

    protected bool Horizontal => Direction is FillDirection.LeftToRight or FillDirection.RightToLeft;

    protected internal override void OnStart() => Apply();

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueQuietly(float v) => SetValue(v, false);

    private void SetValue(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f);
        if (Steps > 1)
            v = MathF.Round(v * (Steps - 1)) / (Steps - 1);
        if (v == value)
            return;
        value = v;
        Apply();
        if (!notify) return;
        try
        {
            Changed?.Invoke(v);
        }
        catch (Exception e)
        {
            Log.Error($"A progress listener of '{Name}' failed: {e}");
        }
    }

    private void Apply()
    {
        if (Foreground is Sprite { Kind: SpriteKind.Filled } s)
        {
            s.FillDirection = Direction;
            s.FillAmount = value;
        }
        else if (Foreground is { } w)
        {
            var full = FullSize;
            if (Horizontal) w.Width = (int)MathF.Round(full.X * value);
            else w.Height = (int)MathF.Round(full.Y * value);
        }
        PlaceThumb();
    }

    private void PlaceThumb()
    {
        if (Thumb == null || Object.GetComponent<Widget>() is not { } track)
            return;
        var r = track.LocalRect;
        var at = Direction switch
        {
            FillDirection.RightToLeft => new Vector2(r.Right - r.Width * value, r.Center.Y),
            FillDirection.TopToBottom => new Vector2(r.Center.X, r.Y + r.Height * value),
            FillDirection.BottomToTop => new Vector2(r.Center.X, r.Bottom - r.Height * value),
            _ => new Vector2(r.X + r.Width * value, r.Center.Y),
        };
        Thumb.LocalPosition = new Vector3(at, Thumb.LocalPosition.Z);
    }

    /// <summary>The value at a screen point, measured along the bar's own widget.</summary>
    protected float ValueAt(Vector2 screenPoint)
    {
        if (Object.GetComponent<Widget>() is not { } track || !Matrix3x2.Invert(Object.WorldMatrix, out var inv))
            return value;
        var p = Vector2.Transform(screenPoint, inv);
        var r = track.LocalRect;
        return Direction switch
        {
            FillDirection.RightToLeft => (r.Right - p.X) / Math.Max(1, r.Width),
            FillDirection.TopToBottom => (p.Y - r.Y) / Math.Max(1, r.Height),
            FillDirection.BottomToTop => (r.Bottom - p.Y) / Math.Max(1, r.Height),
            _ => (p.X - r.X) / Math.Max(1, r.Width),
        };
    }
}
