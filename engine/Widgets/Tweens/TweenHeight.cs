namespace Engine.Widgets;

/// <summary>Changes the height of the widget on its object.</summary>
public sealed class TweenHeight : Tween
{
    public int From { get; set; } = 100;
    public int To { get; set; } = 100;

    /// <summary>The value now shown.</summary>
    public int Value
    {
        get => Object.GetComponent<Widget>()?.Height ?? 0;
        set
        {
            if (Object.GetComponent<Widget>() is { } w) w.Height = value;
        }
    }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TweenHeight Begin(SceneObject obj, float duration, int to)
    {
        var t = Begin<TweenHeight>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = (int)MathF.Round(From + (To - From) * factor);
}
