namespace Engine.Widgets;

/// <summary>
/// A tween that moves one value of its object from <see cref="From"/> to <see cref="To"/>.
/// Subclasses say where the value lives and how to blend it.
/// </summary>
public abstract class ValueTween<TSelf, TValue> : Tween where TSelf : ValueTween<TSelf, TValue>, new()
{
    public TValue From { get; set; } = default!;
    public TValue To { get; set; } = default!;

    /// <summary>The value now shown.</summary>
    public abstract TValue Value { get; set; }

    /// <summary>Tweens from the current value to the given one; with no duration it lands at once.</summary>
    public static TSelf Begin(SceneObject obj, float duration, TValue to)
    {
        var t = Begin<TSelf>(obj, duration);
        t.From = t.Value;
        t.To = to;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => From = Value;
    public override void SetEndToCurrentValue() => To = Value;

    protected abstract TValue Blend(TValue from, TValue to, float factor);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Blend(From, To, factor);
}
