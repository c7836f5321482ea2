namespace Engine.Skeletons;

/// <summary>One animation playing on a track: its time, looping or once.</summary>
public sealed class Track(int index, Animation animation, bool loop)
{
    public int Index { get; } = index;
    public Animation Animation { get; } = animation;
    public bool Loop { get; set; } = loop;

    /// <summary>Seconds played since the start, not wrapped by looping.</summary>
    public float Time { get; set; }

    public float Duration => Animation.Duration;

    /// <summary>Once-through tracks end at their duration and hold the last frame.</summary>
    public bool IsComplete => !Loop && Time >= Duration;

    /// <summary>Where in the animation the track is now, looping wrapped.</summary>
    public float AnimationTime => Loop && Duration > 0f ? Time % Duration : Math.Min(Time, Duration);

    public void Restart() => Time = 0f;
}
