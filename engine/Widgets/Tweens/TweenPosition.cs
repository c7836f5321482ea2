using System.Numerics;namespace Engine.Widgets;

/// <summary>Moves its object's local position.</summary>
public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    /// <summary>The value now shown.</summary>
    public Vector3 Value
    {
        get => Object.LocalPosition;
        set
        {
            Object.LocalPosition = value;
        }
    }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TweenPosition Begin(SceneObject obj, float duration, Vector3 to)
    {
        var t = Begin<TweenPosition>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = Vector3.Lerp(From, To, factor);
}
