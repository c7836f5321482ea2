namespace Engine.Widgets;

/// <summary>Turns its object, in degrees.</summary>
public sealed class TweenRotation : Tween
{
    public float From { get; set; }
    public float To { get; set; }

    /// <summary>The value now shown.</summary>
    public float Value
    {
        get => Object.LocalRotation;
        set
        {
            Object.LocalRotation = value;
        }
    }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TweenRotation Begin(SceneObject obj, float duration, float to)
    {
        var t = Begin<TweenRotation>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
