using System.Numerics;namespace Engine.Widgets;

/// <summary>Scales its object.</summary>
public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>The value now shown.</summary>
    public Vector3 Value
    {
        get => Object.LocalScale;
        set
        {
            Object.LocalScale = value;
        }
    }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TweenScale Begin(SceneObject obj, float duration, Vector3 to)
    {
        var t = Begin<TweenScale>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = Vector3.Lerp(From, To, factor);
}
