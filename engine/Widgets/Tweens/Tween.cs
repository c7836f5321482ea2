namespace Engine.Widgets;

/// <summary>
/// Base of every tween: a factor that runs from 0 to 1 over <see cref="Duration"/> seconds after
/// <see cref="Delay"/>, shaped by <see cref="Ease"/>, in scaled game time unless
/// <see cref="UseRealTime"/>. Subclasses apply the shaped factor in <see cref="OnUpdate"/>. A tween
/// plays while it is enabled; one that ends (style Once) runs its finished callbacks and then
/// disables itself, unless a callback started it again.
/// </summary>
public abstract class Tween : AnimatedBehaviour
{
    private float delayLeft;
    private bool started;
    private int plays;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.Linear;
    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Runs on the real clock, so a time scale of 0 does not freeze it.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Played from the start whenever a button on the same object is clicked.</summary>
    public bool PlayOnClick { get; set; }

    /// <summary>Run, in order, each time the tween ends.</summary>
    public List<Action> OnFinished { get; } = new();

    /// <summary>Progress, 0 to 1, before easing.</summary>
    public float Factor { get; private set; }

    /// <summary>True while playing towards 1; false while playing back towards 0.</summary>
    public bool IsForward { get; private set; } = true;

    /// <summary>
    /// Adds a tween of this type to the object if it has none, rewinds it, sets its duration and
    /// delay and enables it.
    /// </summary>
    public static T Begin<T>(SceneObject obj, float duration, float delay = 0f) where T : Tween, new()
    {
        var t = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        t.Duration = duration;
        t.Delay = delay;
        t.Factor = 0f;
        t.IsForward = true;
        t.Restart();
        return t;
    }

    /// <summary>Ends a Begin with no time to play: shows the end at once and disables the tween.</summary>
    protected void FinishAtOnceIfInstant()
    {
        if (Duration > 0f)
            return;
        Sample(1f, true);
        Enabled = false;
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Plays on from the current factor, towards 1 (forward) or towards 0.</summary>
    public void Play(bool forward)
    {
        IsForward = forward;
        Restart();
    }

    /// <summary>Goes back to the start of the current direction and shows it.</summary>
    public void ResetToBeginning()
    {
        started = false;
        Factor = IsForward ? 0f : 1f;
        Sample(Factor, false);
    }

    /// <summary>Shows the tween at a factor, eased; isFinished tells the subclass it is the last step.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var f = Math.Clamp(factor, 0f, 1f);
        OnUpdate(Shape(f), isFinished);
    }

    public virtual void SetStartToCurrentValue() { }
    public virtual void SetEndToCurrentValue() { }

    /// <summary>Applies a shaped factor: 0 is the start value, 1 the end value.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    private void Restart()
    {
        started = false;
        plays++;
        if (Enabled)
            return;
        Enabled = true;
    }

    protected internal override void OnEnabled() => started = false;

    protected internal override void Animate(float scaledDelta, float realDelta)
    {
        var dt = UseRealTime ? realDelta : scaledDelta;
        if (!started)
        {
            started = true;
            delayLeft = Delay;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
                return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        Advance(dt);
    }

    private void Advance(float dt)
    {
        var step = Duration > 0f ? dt / Duration : 1f;
        Factor += IsForward ? step : -step;
        switch (Style)
        {
            case TweenStyle.Loop:
                Factor = Wrap(Factor);
                break;
            case TweenStyle.PingPong:
                Bounce();
                break;
            default:
                if (Factor >= 1f && IsForward || Factor <= 0f && !IsForward)
                {
                    Finish();
                    return;
                }
                break;
        }
        Sample(Factor, false);
    }

    private static float Wrap(float f) => f is > 1f or < 0f ? f - MathF.Floor(f) : f;

    private void Bounce()
    {
        if (Factor > 1f)
        {
            Factor = 2f - Factor;
            IsForward = false;
        }
        else if (Factor < 0f)
        {
            Factor = -Factor;
            IsForward = true;
        }
    }

    private void Finish()
    {
        Factor = IsForward ? 1f : 0f;
        Sample(Factor, true);
        var before = plays;
        foreach (var callback in OnFinished.ToArray())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Error($"A finished callback of '{Name}' ({GetType().Name}) failed: {e}");
            }
        }
        if (plays == before)
            Enabled = false;
    }

    /// <summary>Plays, from their start, the tweens of an object that are marked to play on click.</summary>
    internal static void PlayClickTweens(SceneObject obj)
    {
        foreach (var b in obj.Behaviours.ToArray())
        {
            if (b is not Tween { PlayOnClick: true } t)
                continue;
            t.IsForward = true;
            t.ResetToBeginning();
            t.Restart();
        }
    }

    private float Shape(float f) => Ease switch
    {
        Ease.In => 1f - MathF.Cos(f * MathF.PI / 2f),
        Ease.Out => MathF.Sin(f * MathF.PI / 2f),
        Ease.InOut => f - MathF.Sin(f * 2f * MathF.PI) / (2f * MathF.PI),
        _ => f,
    };

    /// <summary>Stops an object's tween of this kind where it is, so a direct placement is not overwritten on the same frame.</summary>
    public static void Stop<T>(SceneObject o) where T : Tween
    {
        if (o.GetComponent<T>() is { } t)
            t.Enabled = false;
    }
}
