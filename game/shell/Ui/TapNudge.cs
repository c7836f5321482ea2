namespace Pawnara;

/// <summary>
/// A quick swell and settle of an object: the visible answer to a tap on something that cannot
/// act yet, so the tap does not look lost.
/// </summary>
public static class TapNudge
{
    private const float SwellSeconds = 0.08f;
    private const float SettleSeconds = 0.14f;
    private const float Swell = 1.15f;

    public static IEnumerator Play(SceneObject target)
    {
        TweenScale.Begin(target, SwellSeconds, new Vector3(Swell, Swell, 1f)).Ease = Ease.Out;
        yield return new WaitSeconds(SwellSeconds);
        TweenScale.Begin(target, SettleSeconds, Vector3.One).Ease = Ease.In;
    }
}
