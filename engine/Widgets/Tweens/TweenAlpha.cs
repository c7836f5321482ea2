namespace Engine.Widgets;

/// <summary>Fades the panel on its object, else the widget on it.</summary>
public sealed class TweenAlpha : Tween
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    /// <summary>The value now shown.</summary>
    public float Value
    {
        get => Object.GetComponent<Panel>()?.Alpha ?? Object.GetComponent<Widget>()?.Alpha ?? 1f;
        set
        {
            if (Object.GetComponent<Panel>() is { } p) p.Alpha = value;
            else if (Object.GetComponent<Widget>() is { } w) w.Alpha = value;
        }
    }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TweenAlpha Begin(SceneObject obj, float duration, float to)
    {
        var t = Begin<TweenAlpha>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
