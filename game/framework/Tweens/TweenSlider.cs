namespace Orrin;

/// <summary>Moves a slider or progress bar from the value it shows to a target; the bar keeps the value within 0 to 1.</summary>
public sealed class TweenSlider : Tween
{
    public float from;
    public float to = 1f;
    private ProgressBar? _slider;

    public ProgressBar? slider
    {
        get => _slider ??= Object.GetComponent<ProgressBar>();
        set => _slider = value;
    }

    public float value
    {
        get => slider?.Value ?? 0f;
        set
        {
            if (slider is { } s)
                s.Value = value;
        }
    }

    /// <summary>Moves the bar of the object from its value to the given one; with no duration it lands at once.</summary>
    public static TweenSlider Begin(SceneObject go, float duration, float value)
    {
        var t = Begin<TweenSlider>(go, duration);
        t.from = t.value;
        t.to = value;
        t.FinishAtOnceIfInstant();
        return t;
    }

    public override void SetStartToCurrentValue() => from = value;
    public override void SetEndToCurrentValue() => to = value;

    protected override void OnUpdate(float factor, bool isFinished) => value = from * (1f - factor) + to * factor;
}
