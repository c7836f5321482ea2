namespace Engine.Skeletons;

/// <summary>
/// An animated character on a scene object: skeleton data, a skin, and an animation state with
/// tracks. Time advances in the frame's animation phase under the game's time scale and this
/// animator's own <see cref="TimeScale"/> (0 holds the current frame). The pose is worked out
/// only when drawn or asked for with <see cref="ApplyNow"/>, so headless it keeps time and state
/// only. It brings a <see cref="SkeletonWidget"/>, which draws it at the widget tree's depth.
/// </summary>
public sealed class SkeletonAnimator : AnimatedBehaviour
{
    private SkeletonData? data;
    private float timeScale = 1f;
    [NotCopied] private bool poseStale = true;
    private SkeletonWidget? widget;

    /// <summary>The shared data; setting it rebuilds the character (skin and tracks cleared).</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            Rebuild();
        }
    }

    [field: NotCopied] public SkeletonPose? Pose { get; private set; }
    [field: NotCopied] public AnimationTracks? Tracks { get; private set; }

    /// <summary>The widget that draws this character; made with the animator when the object has none.</summary>
    public SkeletonWidget Widget => widget ??= FindOrAddWidget();

    /// <summary>When set, a new Data leaves the widget's size alone instead of taking the skeleton's box.</summary>
    public bool KeepWidgetSize { get; set; }

    /// <summary>Speed of every track; 0 freezes the character on its frame. Kept across rebuilds.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
            if (Tracks != null)
                Tracks.TimeScale = timeScale;
        }
    }

    public string? SkinName => Pose?.Skin?.Name;

    /// <summary>The track 0 entry, or null when nothing plays there.</summary>
    public Track? Current => Tracks?.Current(0);

    public string? CurrentAnimation => Current?.Animation.Name;

    /// <summary>Length in seconds of the animation on track 0; 0 when none plays.</summary>
    public float CurrentDuration => Current?.Duration ?? 0f;

    protected internal override void OnCreated() => _ = Widget;

    /// <summary>A copy gets a character of its own, in the source's skin, at the same point of the same animation.</summary>
    protected internal override void OnCopied(SceneBehaviour source)
    {
        Rebuild();
        if (source is not SkeletonAnimator from)
            return;
        if (from.SkinName is { } skin)
            SetSkin(skin);
        if (from.Current is { } track && Play(track.Animation.Name, track.Loop) is { } copy)
            copy.Time = track.Time;
    }

    /// <summary>Re-initialises the character from its data: setup pose, no skin, no animation.</summary>
    public void Rebuild()
    {
        if (data == null)
        {
            Pose = null;
            Tracks = null;
            return;
        }
        Pose = new SkeletonPose(data);
        Tracks = new AnimationTracks(data) { TimeScale = timeScale };
        poseStale = true;
        if (!KeepWidgetSize && IsCreated)
            Widget.SetSize((int)MathF.Ceiling(data.Size.X), (int)MathF.Ceiling(data.Size.Y));
    }

    /// <summary>Wears the named skin; false, logged, and the look unchanged when the skeleton has no such skin.</summary>
    public bool SetSkin(string name)
    {
        if (Pose == null)
            return false;
        if (Pose.SetSkin(name))
        {
            poseStale = true;
            return true;
        }
        Log.Error($"Skeleton '{Pose.Data.Name}' has no skin '{name}'.");
        return false;
    }

    public void SetSlotsToSetupPose()
    {
        Pose?.SetSlotsToSetupPose();
        poseStale = true;
    }

    /// <summary>Plays the named animation on a track from its start; null (logged) when the skeleton has no such animation.</summary>
    public Track? Play(string name, bool loop, int track = 0)
    {
        var entry = Tracks?.Play(track, name, loop);
        poseStale = true;
        return entry;
    }

    /// <summary>Starts track 0's animation again from its first frame, looping or once.</summary>
    public void Restart(bool loop)
    {
        if (Current is not { } current)
            return;
        // In place: the menu restarts its heroes every few seconds for as long as it is open.
        current.Loop = loop;
        current.Restart();
        poseStale = true;
    }

    /// <summary>Poses the character now, so a change of skin or animation shows in this very frame.</summary>
    public void ApplyNow()
    {
        if (Pose == null || Tracks == null)
            return;
        Tracks.Apply(Pose);
        poseStale = false;
    }

    protected internal override void Animate(float scaledDelta, float realDelta)
    {
        if (Tracks == null || scaledDelta <= 0f || timeScale <= 0f)
            return;
        Tracks.Update(scaledDelta);
        poseStale = true;
    }

    internal SkeletonPose? PoseForDrawing()
    {
        if (poseStale)
            ApplyNow();
        return Pose;
    }

    private SkeletonWidget FindOrAddWidget()
    {
        var w = Object.GetComponent<SkeletonWidget>();
        if (w == null)
        {
            // The character's feet stand at the object's position, as in the skeleton's own space.
            w = Object.AddComponent<SkeletonWidget>();
            w.Pivot = Widgets.Pivot.Bottom;
        }
        w.Animator = this;
        if (data != null && !KeepWidgetSize)
            w.SetSize((int)MathF.Ceiling(data.Size.X), (int)MathF.Ceiling(data.Size.Y));
        return w;
    }
}
