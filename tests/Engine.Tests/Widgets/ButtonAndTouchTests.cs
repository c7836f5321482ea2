/*
 * Drives buttons through the headless host's pointer and checks which of them receive the tap.
 * Most tests put sprites with a Button under a shared root, tap by name or by point, and read the
 * list that AddButton has hooked to Clicked. A tap by name only supplies the place: whatever lies
 * on top at that widget's tap point gets it. Panel depth, modality, clipping and switched-off
 * touch areas change that outcome.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class ButtonAndTouchTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;
    private readonly SceneObject root;

    public ButtonAndTouchTests()
    {
        host = fx.Headless();
        WidgetSystem.Of(host.World).Font = FontFace.Fixed();
        root = new SceneObject("UI");
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The sprite is centred on (x, y), so a button at (200, 200) covers 150 to 250 across and 170
    /// to 230 down. Taps gathers one entry per click, the object handed to the listener.
    /// </summary>
    private (Button Button, List<SceneObject> Taps) AddButton(string name, float x, float y, int depth = 0, SceneObject? parent = null)
    {
        var s = WidgetFixture.AddSprite(parent ?? root, name, "white", 100, 60, x, y, Rgba.White, depth);
        var b = s.Object.AddComponent<Button>();
        var taps = new List<SceneObject>();
        b.Clicked += taps.Add;
        return (b, taps);
    }

    [Fact]
    public void A_tap_by_name_runs_every_listener_with_the_tapped_object()
    {
        var (button, taps) = AddButton("Ok", 200, 200);
        var second = 0;
        button.Clicked += _ => second++;
        Assert.True(host.Tap("Ok"));
        Assert.Equal([button.Object], taps);
        Assert.Equal(1, second);
    }

    [Fact]
    public void A_press_and_release_in_the_same_frame_is_a_tap()
    {
        var (_, taps) = AddButton("Quick", 200, 200);
        host.World.Input.SetPointer(new Vector2(200, 200), true);
        // Both pointer states are set before the single step, so the press would be lost if the
        // input kept only its latest state.
        host.World.Input.SetPointer(new Vector2(200, 200), false);
        host.Step();
        Assert.Single(taps);
        Assert.Null(WidgetSystem.Of(host.World).Pointer.Pressed);
    }

    /// <summary>
    /// The tap counts as missed only if the sampled button shows neither down, released nor held
    /// before, and at least one press and one release were counted over the window. With a press
    /// and no release (1, 0) the tap is not finished, and a release alone (0, 1) ends an older
    /// press.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1, 1, true, true)]
    [InlineData(false, false, false, 2, 2, true, true)]
    [InlineData(true, false, false, 1, 1, true, false)]
    [InlineData(false, true, true, 1, 1, true, false)]
    [InlineData(false, false, true, 0, 1, true, false)]
    [InlineData(false, false, false, 1, 0, true, false)]
    [InlineData(false, false, false, 1, 1, false, false)]
    public void A_click_between_two_frames_is_fed_only_when_the_sampled_button_missed_it(
        bool down, bool released, bool heldBefore, int presses, int releases, bool overWindow, bool missed) =>
        Assert.Equal(missed, QuickTap.WasMissed(down, released, heldBefore, presses, releases, overWindow));

    [Fact]
    public void The_topmost_widget_takes_the_tap()
    {
        var (_, below) = AddButton("Below", 200, 200, depth: 5);
        var (_, above) = AddButton("Above", 220, 200, depth: 6);
        // The point tapped is the centre of Below, (200, 200), which Above also covers, as it
        // spans 170 to 270.
        host.Tap("Below");
        Assert.Empty(below);
        Assert.Single(above);
    }

    [Fact]
    public void A_deeper_panel_lies_above_a_deeper_widget_of_a_shallower_panel()
    {
        var low = new SceneObject("Low", root);
        low.AddComponent<Panel>().Depth = 1;
        var high = new SceneObject("High", root);
        high.AddComponent<Panel>().Depth = 2;
        var (_, under) = AddButton("Under", 200, 200, depth: 100, parent: low);
        var (_, over) = AddButton("Over", 200, 200, depth: 0, parent: high);
        // Panel depth is compared first, so depth 0 in panel 2 beats depth 100 in panel 1.
        host.Tap("Under");
        Assert.Empty(under);
        Assert.Single(over);
    }

    [Fact]
    public void A_modal_panel_blocks_what_lies_outside_it_and_hiding_it_frees_them()
    {
        var (_, menu) = AddButton("Menu", 100, 100);
        var popup = new SceneObject("Popup", root);
        var panel = popup.AddComponent<Panel>();
        panel.Modal = true;
        panel.Depth = 10;
        var (_, ok) = AddButton("PopupOk", 500, 500, parent: popup);
        // Menu and PopupOk do not overlap, so it is the modal panel and not a covering button that
        // stops this tap.
        host.Tap("Menu");
        Assert.Empty(menu);
        host.Tap("PopupOk");
        Assert.Single(ok);
        popup.SetActive(false);
        host.Tap("Menu");
        Assert.Single(menu);
    }

    [Fact]
    public void A_switched_off_touch_area_lets_the_tap_fall_through()
    {
        var (_, back) = AddButton("Back", 200, 200, depth: 1);
        var (front, frontTaps) = AddButton("Front", 200, 200, depth: 2);
        front.TouchArea.Enabled = false;
        // Front still gives the place of the tap, although it can no longer receive it.
        host.Tap("Front");
        Assert.Empty(frontTaps);
        Assert.Single(back);
    }

    [Fact]
    public void Pressing_from_code_runs_listeners_and_click_tweens_as_a_tap_does()
    {
        var (button, taps) = AddButton("Close", 300, 300);
        var tween = button.Object.AddComponent<TweenScale>();
        // Switched off so that the click is what starts it.
        tween.Enabled = false;
        tween.PlayOnClick = true;
        tween.From = Vector3.One;
        tween.To = new Vector3(2, 2, 1);
        tween.Duration = 0.1f;
        button.Press();
        Assert.Single(taps);
        Assert.True(tween.Enabled);
        host.RunFor(0.2f);
        Assert.Equal(new Vector3(2, 2, 1), button.Object.LocalScale);
        Assert.False(tween.Enabled);

        host.Tap("Close");
        Assert.Equal(2, taps.Count);
        Assert.True(tween.Enabled);
        // The tween has begun again from 1; the tolerance of 0.2 allows for progress made during
        // the tap's own frames.
        Assert.Equal(1f, button.Object.LocalScale.X, 0.2f);
    }

    [Fact]
    public void Pressing_tints_and_scales_the_button_until_release()
    {
        var (button, _) = AddButton("Hold", 200, 200);
        button.PressScale = 0.9f;
        var sprite = button.Object.GetComponent<Sprite>()!;
        host.Press(new Vector2(200, 200));
        Assert.Equal(button.PressedTint, sprite.StateTint);
        Assert.Equal(0.9f, button.Object.LocalScale.X, 3);
        host.Release();
        Assert.Equal(Rgba.White, sprite.StateTint);
        Assert.Equal(1f, button.Object.LocalScale.X, 3);
    }

    [Fact]
    public void A_drag_is_no_tap_and_a_release_elsewhere_is_no_tap()
    {
        var (_, taps) = AddButton("Drag", 200, 200);
        host.Press(new Vector2(200, 200));
        // The pointer stays inside the button, whose right edge is at 250, so the 40 units of
        // travel alone cancel the tap.
        host.DragTo(new Vector2(240, 200));
        host.Release();
        host.Press(new Vector2(200, 200));
        host.DragTo(new Vector2(600, 600), 1);
        host.Release();
        Assert.Empty(taps);
    }

    [Fact]
    public void The_tap_point_is_the_centre_of_the_touch_area_under_rotation_and_pivot()
    {
        var s = WidgetFixture.AddSprite(root, "Corner", "white", 100, 40, 300, 300, Rgba.White);
        s.Pivot = Pivot.TopLeft;
        s.Object.LocalRotation = 90;
        var c = host.World.Input.TapPointResolver!(s.Object)!.Value;
        // The centre is (50, 20) from the top left pivot. Turned by 90 degrees that is (-20, 50),
        // which added to (300, 300) gives (280, 350).
        Assert.Equal(280f, c.X, 3);
        Assert.Equal(350f, c.Y, 3);
        s.Object.SetActive(false);
        Assert.Null(host.World.Input.TapPointResolver!(s.Object));
    }

    [Fact]
    public void A_clipped_away_part_cannot_be_tapped()
    {
        var view = new SceneObject("Window", root) { LocalPosition = new Vector3(360, 640, 0) };
        var panel = view.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(100, 100);
        // At 400 from the panel's origin the button begins at 350, well beyond a clip area 100
        // wide.
        var (_, taps) = AddButton("Hidden", 400, 0, parent: view);
        host.Tap("Hidden");
        Assert.Empty(taps);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var (button, taps) = AddButton("Faulty", 200, 200);
        button.Clicked += _ => throw new InvalidOperationException("boom");
        var after = 0;
        button.Clicked += _ => after++;
        host.Tap("Faulty");
        Assert.Single(taps);
        Assert.Equal(1, after);
        Assert.True(host.World.LogSink.Contains("boom"));
    }
}
