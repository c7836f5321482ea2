/*
 * Tests SkeletonAnimator as a component on a scene object, from playing and skin changes to its
 * widget. The host is a field, so it exists before any object is constructed. MakeAnimator
 * supplies fixture data and skin "1"; host.Step then moves the animation on, while ApplyNow poses
 * it without waiting for a frame.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class SkeletonAnimatorTests
{
    private readonly HeadlessHost host = new(new WorldOptions { Seed = 1 });

    private SkeletonAnimator MakeAnimator()
    {
        var animator = new SceneObject("hero").AddComponent<SkeletonAnimator>();
        // Data has to be set before the skin, because assigning it rebuilds the animator and
        // clears the chosen skin.
        animator.Data = SkeletonFixtures.Data();
        animator.SetSkin("1");
        return animator;
    }

    [Fact]
    public void Time_advances_in_the_frame_under_the_game_and_own_time_scales()
    {
        var a = MakeAnimator();
        a.Play("turn", loop: true);
        host.Step(0.25f);
        Assert.Equal(0.25f, a.Current!.Time, 4);
        a.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal(0.25f, a.Current.Time, 4);
        // The animator's own scale returns to 1, so only the stopped world clock can hold the time
        // at 0.25 in the next step.
        a.TimeScale = 1f;
        host.World.Clock.Scale = 0f;
        host.Step(0.5f);
        Assert.Equal(0.25f, a.Current.Time, 4);
    }

    [Fact]
    public void Apply_now_shows_a_new_animation_in_the_same_frame()
    {
        var a = MakeAnimator();
        a.Play("blue", loop: true);
        a.SetSlotsToSetupPose();
        // Playing has not coloured the slot yet; it shows the setup grey until ApplyNow applies
        // the animation's first frame.
        Assert.Equal(Rgba.Hex("#808080"), a.Pose!.Slots[0].Colour);
        a.ApplyNow();
        Assert.Equal(Rgba.Hex("#0000FF"), a.Pose.Slots[0].Colour);
    }

    [Fact]
    public void Current_animation_duration_and_restart_once()
    {
        var a = MakeAnimator();
        a.Play("move", loop: true);
        host.Step(0.5f);
        Assert.Equal("move", a.CurrentAnimation);
        Assert.Equal(2f, a.CurrentDuration);
        a.Restart(loop: false);
        Assert.Equal(0f, a.Current!.Time);
        Assert.False(a.Current.Loop);
        // Three seconds run past the two-second duration, and with looping off the track ends up
        // complete.
        host.RunFor(3f);
        Assert.True(a.Current.IsComplete);
    }

    [Fact]
    public void Skins_switch_the_attachments_and_fall_back_to_the_shared_ones()
    {
        var a = MakeAnimator();
        a.ApplyNow();
        // The slot is fetched once and read again after the switch, so SetSkin must change the
        // attachment on the existing slot, with no ApplyNow needed.
        var hand = a.Pose!.Slots[1];
        var first = hand.Attachment;
        Assert.True(a.SetSkin("2"));
        Assert.NotNull(hand.Attachment);
        Assert.NotSame(first, hand.Attachment);
        Assert.Equal("2", a.SkinName);
        // Skin "2" still leaves slot 0 with an attachment, taken from the shared ones.
        Assert.NotNull(a.Pose.Slots[0].Attachment);
    }

    [Fact]
    public void An_unknown_skin_keeps_the_look_and_logs()
    {
        var a = MakeAnimator();
        Assert.False(a.SetSkin("9"));
        Assert.Equal("1", a.SkinName);
        Assert.True(host.World.LogSink.Contains("has no skin '9'"));
    }

    [Fact]
    public void Setting_data_rebuilds_and_keeps_the_time_scale()
    {
        var a = MakeAnimator();
        a.TimeScale = 0f;
        a.Play("turn", loop: true);
        // New data drops the current track and the skin, but the animator's time scale is carried
        // over to the new tracks, so a paused character stays paused.
        a.Data = SkeletonFixtures.Data();
        Assert.Null(a.Current);
        Assert.Null(a.SkinName);
        Assert.Equal(0f, a.Tracks!.TimeScale);
    }

    [Fact]
    public void Without_data_every_call_is_harmless()
    {
        var a = new SceneObject("empty").AddComponent<SkeletonAnimator>();
        // With no data, Play gives null, SetSkin gives false and the duration reads 0, so callers
        // need no check of their own before calling.
        Assert.Null(a.Play("turn", loop: true));
        Assert.False(a.SetSkin("1"));
        a.Restart(loop: false);
        a.ApplyNow();
        host.Step();
        Assert.Null(a.CurrentAnimation);
        Assert.Equal(0f, a.CurrentDuration);
    }

    [Fact]
    public void The_animator_brings_a_widget_sized_to_the_skeleton()
    {
        var a = MakeAnimator();
        // MakeAnimator adds no widget itself; the animator provides one on the same object and
        // takes its size from the skeleton data.
        Assert.Same(a.Widget, a.Object.GetComponent<SkeletonWidget>());
        Assert.Equal(new System.Numerics.Vector2(100, 120), a.Widget.Size);
        Assert.Equal(Engine.Widgets.Pivot.Bottom, a.Widget.Pivot);
    }
}
