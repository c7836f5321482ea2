namespace Orrin;

/// <summary>
/// Plays all its child tweens at once and reports when every one has ended. The count is never
/// reset, so played again after it has finished it never reports again.
/// </summary>
public sealed class TweenConcurrent : TweenGroup
{
    public int finishedTweensCount;

    public static TweenConcurrent Begin(SceneObject go, float duration) => Begin<TweenConcurrent>(go, duration);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var child in tweeners)
            if (child != null)
                child.Enabled = true;
    }

    public override void OnTweenFinished()
    {
        finishedTweensCount++;
        if (finishedTweensCount == tweeners.Count)
            FinishGroup();
    }
}
