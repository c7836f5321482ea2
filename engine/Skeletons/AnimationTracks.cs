namespace Engine.Skeletons;

/// <summary>
/// The animation state of one character: numbered tracks, each playing one animation; higher
/// tracks are applied over lower ones. A time scale of 0 holds every track on its frame.
/// </summary>
public sealed class AnimationTracks(SkeletonData data)
{
    private readonly List<Track?> tracks = new();
    private float timeScale = 1f;

    public SkeletonData Data { get; } = data;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public int TrackCount => tracks.Count;

    /// <summary>Starts the named animation on the track from its beginning; null (and the track unchanged) when there is none.</summary>
    public Track? Play(int track, string name, bool loop)
    {
        var animation = Data.FindAnimation(name);
        if (animation == null)
        {
            Log.Error($"Skeleton '{Data.Name}' has no animation '{name}'.");
            return null;
        }
        return Play(track, animation, loop);
    }

    public Track Play(int track, Animation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track)
            tracks.Add(null);
        var entry = new Track(track, animation, loop);
        tracks[track] = entry;
        return entry;
    }

    public Track? Current(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    public void Clear(int track)
    {
        if (track >= 0 && track < tracks.Count)
            tracks[track] = null;
    }

    public void ClearAll() => tracks.Clear();

    public void Update(float delta)
    {
        var step = delta * timeScale;
        if (step <= 0f)
            return;
        foreach (var t in tracks)
            if (t != null)
                t.Time += step;
    }

    /// <summary>Bones start from the setup pose each time; slots keep what the last key gave them.</summary>
    public void Apply(SkeletonPose pose)
    {
        pose.SetBonesToSetupPose();
        foreach (var t in tracks)
            t?.Animation.Apply(pose, t.Time, t.Loop);
        pose.UpdateWorld();
    }
}
