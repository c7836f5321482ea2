namespace Engine.Widgets;

/// <summary>Changes the colour of the widget on its object.</summary>
public sealed class TweenColour : Tween
{
    public Rgba From { get; set; } = Rgba.White;
    public Rgba To { get; set; } = Rgba.White;

    /// <summary>The value now shown.</summary>
    public Rgba Value
    {
        get => Object.GetComponent<Widget>()?.Colour ?? Rgba.White;
        set
        {
            if (Object.GetComponent<Widget>() is { } w) w.Colour = value;
        }
    }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TweenColour Begin(SceneObject obj, float duration, Rgba to)
    {
        var t = Begin<TweenColour>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = Rgba.Lerp(From, To, factor);
}
