namespace Orrin;

/// <summary>
/// Plays its child tweens one after another and reports when the last has ended. The position
/// is never rewound: played again after it has finished, it plays only its first child.
/// </summary>
public sealed class TweenSequence : TweenGroup
{
    public int currentTweenIndex;

    public static TweenSequence Begin(SceneObject go, float duration) => Begin<TweenSequence>(go, duration);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (tweeners.Count > 0 && tweeners[0] is { } first)
            first.Enabled = true;
    }

    public override void OnTweenFinished()
    {
        currentTweenIndex++;
        if (currentTweenIndex >= tweeners.Count)
        {
            FinishGroup();
            return;
        }
        if (tweeners[currentTweenIndex] is { } next)
            next.Enabled = true;
    }
}
