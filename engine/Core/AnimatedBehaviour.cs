namespace Engine;

/// <summary>
/// A behaviour advanced in the frame's animation phase, after routines: tweens and skeletons.
/// Animate runs every frame while active and enabled.
/// </summary>
public abstract class AnimatedBehaviour : SceneBehaviour
{
    internal bool InAnimatedList { get; set; }

    /// <param name="scaledDelta">frame time under the time scale</param>
    /// <param name="realDelta">frame time on the real clock</param>
    protected internal abstract void Animate(float scaledDelta, float realDelta);
}
