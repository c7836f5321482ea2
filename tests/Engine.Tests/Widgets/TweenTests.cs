/*
 * Exercises the tween behaviours: easing, delay, finish callbacks, looping, reversing, time
 * scaling and the properties they drive. A test starts a tween with a static Begin on an object,
 * lets the host run simulated frames, then reads the object's value. The constructor fixes the
 * frame time at 0.1 seconds, so RunFor(0.5f) amounts to five frames and the expected values can be
 * worked out by hand.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class TweenTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;
    private readonly SceneObject obj;

    public TweenTests()
    {
        host = fx.Headless();
        host.FrameTime = 0.1f;
        obj = new SceneObject("Thing");
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The tween runs from 0 to 100, so the rotation is the eased factor times 100. The expected
    /// values follow sine curves: Out at 0.5 is sin(45°) = 0.7071, In is 1 minus that, and InOut at
    /// 0.25 is 0.25 - 1 / 2π = 0.0908.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.In, 0.5f, 0.2929f)]
    [InlineData(Ease.Out, 0.5f, 0.7071f)]
    [InlineData(Ease.InOut, 0.5f, 0.5f)]
    [InlineData(Ease.InOut, 0.25f, 0.0908f)]
    [InlineData(Ease.Out, 1f, 1f)]
    public void Sampling_shapes_the_factor_by_the_easing(Ease ease, float factor, float expected)
    {
        var t = TweenRotation.Begin(obj, 1f, 100f);
        t.Ease = ease;
        t.Sample(factor, false);
        Assert.Equal(expected * 100f, obj.LocalRotation, 1);
    }

    [Fact]
    public void A_tween_waits_its_delay_plays_its_duration_then_runs_callbacks_and_disables_itself()
    {
        var t = TweenPosition.Begin(obj, 1f, new Vector3(100, 0, 0));
        t.Delay = 0.5f;
        var order = new List<string>();
        // Records the state seen from inside the callback: the value has already landed on its
        // target, while the tween is still enabled.
        t.OnFinished.Add(() => order.Add($"finished at {obj.LocalPosition.X} enabled {t.Enabled}"));
        host.RunFor(0.5f);
        // The delay has just been used up, so nothing has moved yet.
        Assert.Equal(0f, obj.LocalPosition.X, 3);
        host.RunFor(0.5f);
        Assert.Equal(50f, obj.LocalPosition.X, 1);
        // The delay and duration end at 1.5 seconds; running to 1.6 leaves one frame to spare.
        host.RunFor(0.6f);
        Assert.Equal(["finished at 100 enabled True"], order);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void Begin_reuses_the_tween_and_restarts_it_from_the_current_value()
    {
        var first = TweenAlpha.Begin(obj, 1f, 0f);
        obj.AddComponent<Sprite>();
        host.RunFor(0.5f);
        var again = TweenAlpha.Begin(obj, 1f, 1f);
        Assert.Same(first, again);
        // Half of a one-second fade from 1 to 0 leaves 0.5, and the second Begin must start from
        // there to avoid a jump.
        Assert.Equal(0.5f, again.From, 2);
        Assert.Equal(0f, again.Factor);
        Assert.Single(obj.Behaviours.OfType<TweenAlpha>());
    }

    [Fact]
    public void A_zero_duration_begin_lands_at_once_and_stays_disabled()
    {
        var t = TweenScale.Begin(obj, 0f, new Vector3(3, 3, 3));
        // No frame has run, so Begin itself must have applied the final value.
        Assert.Equal(new Vector3(3, 3, 3), obj.LocalScale);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void A_callback_that_restarts_the_tween_keeps_it_enabled()
    {
        var t = TweenRotation.Begin(obj, 0.2f, 90f);
        var runs = 0;
        t.OnFinished.Add(() =>
        {
            // Only the first finish restarts the tween; the second is left alone so that the tween
            // can come to rest.
            if (++runs == 1) t.PlayReverse();
        });
        host.RunFor(0.3f);
        // The tween finished forwards at 0.2 seconds and is now on its way back. Disabling after
        // the callbacks must not undo a restart made by one of them.
        Assert.True(t.Enabled);
        host.RunFor(0.3f);
        Assert.Equal(2, runs);
        Assert.Equal(0f, obj.LocalRotation, 3);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void Loop_starts_over_and_ping_pong_turns_round()
    {
        var loop = TweenRotation.Begin(obj, 1f, 100f);
        loop.Style = TweenStyle.Loop;
        host.RunFor(1.3f);
        // After 1.3 seconds the second round is 0.3 in, so the rotation is 30.
        Assert.Equal(30f, obj.LocalRotation, 1);
        Assert.True(loop.Enabled);

        var other = new SceneObject("Other");
        var pong = TweenPosition.Begin(other, 1f, new Vector3(100, 0, 0));
        pong.Style = TweenStyle.PingPong;
        host.RunFor(1.3f);
        // The way back is 0.3 in, so 100 - 30 = 70 remains.
        Assert.Equal(70f, other.LocalPosition.X, 1);
        Assert.False(pong.IsForward);
    }

    [Fact]
    public void Scaled_time_freezes_at_time_scale_zero_but_real_time_runs_on()
    {
        var scaled = TweenRotation.Begin(obj, 1f, 100f);
        var other = new SceneObject("Real");
        var real = TweenRotation.Begin(other, 1f, 100f);
        real.UseRealTime = true;
        // Set after both tweens have begun, so it also has to stop one that is already running.
        host.World.Clock.Scale = 0;
        host.RunFor(0.5f);
        Assert.Equal(0f, obj.LocalRotation, 3);
        Assert.Equal(50f, other.LocalRotation, 1);
        Assert.True(scaled.Enabled);
    }

    [Fact]
    public void Reset_to_beginning_shows_the_start_and_reverse_plays_back()
    {
        var t = TweenPosition.Begin(obj, 1f, new Vector3(0, 80, 0));
        host.RunFor(0.5f);
        t.PlayReverse();
        host.RunFor(0.3f);
        // The factor reached 0.5 and then fell by 0.3, and 0.2 × 80 = 16.
        Assert.Equal(16f, obj.LocalPosition.Y, 1);
        t.ResetToBeginning();
        // While playing in reverse, the beginning is the target end, so the value jumps to 80.
        // After PlayForward the same call gives 0.
        Assert.Equal(80f, obj.LocalPosition.Y, 3);
        t.PlayForward();
        t.ResetToBeginning();
        Assert.Equal(0f, obj.LocalPosition.Y, 3);
    }

    [Fact]
    public void Colour_width_and_height_tweens_drive_the_widget()
    {
        var sprite = obj.AddComponent<Sprite>();
        sprite.SetSize(100, 100);
        // The three tweens are of different types, so they run side by side on one object. Each is
        // halfway after 0.5 seconds: the colour at 0.5, the width between 100 and 300, the height
        // between 100 and 0.
        TweenColour.Begin(obj, 1f, new Rgba(0, 0, 0, 0));
        TweenWidth.Begin(obj, 1f, 300);
        TweenHeight.Begin(obj, 1f, 0);
        host.RunFor(0.5f);
        Assert.Equal(0.5f, sprite.Colour.R, 2);
        Assert.Equal(200, sprite.Width);
        Assert.Equal(50, sprite.Height);
    }

    [Fact]
    public void The_alpha_tween_fades_a_panel_in_preference_to_a_widget()
    {
        var panel = obj.AddComponent<Panel>();
        var sprite = obj.AddComponent<Sprite>();
        TweenAlpha.Begin(obj, 0f, 0.25f);
        Assert.Equal(0.25f, panel.Alpha);
        // The object has both components, and only the panel's alpha may change.
        Assert.Equal(1f, sprite.Alpha);
    }
}
