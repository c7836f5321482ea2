namespace Orrin;

/// <summary>
/// A tween that only conducts child tweens: its own clock does nothing, and it ends when its
/// children say so. The children are taken over when the group's object first becomes active,
/// so a template fills <see cref="tweeners"/> before it shows the object.
/// </summary>
public abstract class TweenGroup : Tween
{
    public List<Tween?> tweeners = new();

    protected override void OnCreated()
    {
        foreach (var child in tweeners)
        {
            if (child == null)
                continue;
            child.OnFinished.Add(OnTweenFinished);
            child.Enabled = false;
        }
    }

    /// <summary>A child ended.</summary>
    public abstract void OnTweenFinished();

    protected override void OnDisabled()
    {
        foreach (var child in tweeners)
            if (child != null)
                child.Enabled = false;
    }

    /// <summary>Runs the group's own finished callbacks, then stops it.</summary>
    protected void FinishGroup()
    {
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
        Enabled = false;
    }

    protected override void Animate(float scaledDelta, float realDelta) { }

    protected override void OnUpdate(float factor, bool isFinished) { }
}
