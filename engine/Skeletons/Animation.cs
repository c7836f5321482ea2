namespace Engine.Skeletons;

/// <summary>A named set of timelines with a length in seconds.</summary>
public sealed class Animation(string name, float duration, IReadOnlyList<Timeline> timelines)
{
    // An array, so applying walks it without an enumerator: drawing must not allocate per frame.
    private readonly Timeline[] timelines = timelines.ToArray();

    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>Poses the skeleton at the time; looping wraps it into the animation's length.</summary>
    public void Apply(SkeletonPose pose, float time, bool loop)
    {
        if (loop && Duration > 0f)
            time %= Duration;
        else if (time > Duration)
            time = Duration;
        foreach (var t in timelines)
            t.Apply(pose, time);
    }
}
