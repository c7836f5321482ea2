/*
 * Tests AnimationTracks without an animator: tracks are played, advanced by Update, and applied to
 * a pose whose arm angle is then read. The "turn" animation swings the arm evenly from 0 to 90
 * degrees in one second, so each expected angle is 90 times the animation time.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class AnimationTracksTests
{
    private readonly SkeletonData data = SkeletonFixtures.Data();

    private float ArmAngleAfter(AnimationTracks tracks, params float[] steps)
    {
        foreach (var s in steps)
            tracks.Update(s);
        // A new pose for every reading means that nothing applied earlier, such as a track since
        // cleared, can linger in the result. With no steps given, the tracks are applied at their
        // present time.
        var pose = new SkeletonPose(data);
        tracks.Apply(pose);
        return pose.Bones[1].Angle;
    }

    [Fact]
    public void A_looping_track_wraps_into_its_duration()
    {
        var tracks = new AnimationTracks(data);
        var track = tracks.Play(0, "turn", loop: true)!;
        // 0.5 + 0.75 = 1.25 s wraps to 0.25 s, or 22.5 degrees. Time keeps the unwrapped total.
        Assert.Equal(22.5f, ArmAngleAfter(tracks, 0.5f, 0.75f), 3);
        Assert.Equal(1.25f, track.Time, 4);
        Assert.Equal(0.25f, track.AnimationTime, 4);
        Assert.False(track.IsComplete);
    }

    [Fact]
    public void A_once_track_holds_its_last_frame_and_is_complete()
    {
        var tracks = new AnimationTracks(data);
        var track = tracks.Play(0, "turn", loop: false)!;
        Assert.Equal(90f, ArmAngleAfter(tracks, 0.75f, 0.75f), 3);
        Assert.True(track.IsComplete);
        track.Restart();
        Assert.Equal(0f, ArmAngleAfter(tracks), 3);
    }

    [Fact]
    public void Time_scale_zero_holds_the_frame_and_two_doubles_the_pace()
    {
        var tracks = new AnimationTracks(data);
        tracks.Play(0, "turn", loop: false);
        tracks.Update(0.25f);
        tracks.TimeScale = 0f;
        Assert.Equal(22.5f, ArmAngleAfter(tracks, 1f, 1f), 3);
        tracks.TimeScale = 2f;
        // At double pace 0.25 s counts as 0.5 s, on top of the 0.25 s held: 0.75 * 90 = 67.5.
        Assert.Equal(67.5f, ArmAngleAfter(tracks, 0.25f), 3);
    }

    [Fact]
    public void A_higher_track_is_applied_over_a_lower_one()
    {
        var tracks = new AnimationTracks(data);
        tracks.Play(0, "turn", loop: false);
        tracks.Play(1, "steps", loop: false);
        // Track 0 alone would give 45 degrees here; track 1 is applied later and overrides it with
        // 0.
        Assert.Equal(0f, ArmAngleAfter(tracks, 0.5f), 3);
        tracks.Clear(1);
        Assert.Equal(45f, ArmAngleAfter(tracks), 3);
    }

    [Fact]
    public void The_duration_is_the_last_key_unless_the_document_gives_one()
    {
        Assert.Equal(1f, data.FindAnimation("turn")!.Duration);
        Assert.Equal(2f, data.FindAnimation("move")!.Duration);
    }

    [Fact]
    public void An_unknown_animation_leaves_the_track_and_logs()
    {
        // The tracks are given no host, so this one must exist beforehand for its world's log to
        // receive the message.
        var host = new HeadlessHost();
        var tracks = new AnimationTracks(data);
        var kept = tracks.Play(0, "turn", loop: true);
        Assert.Null(tracks.Play(0, "nope", loop: true));
        Assert.Same(kept, tracks.Current(0));
        Assert.True(host.World.LogSink.Contains("has no animation 'nope'"));
    }
}
