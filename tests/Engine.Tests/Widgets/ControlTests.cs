/*
 * Drives the value-holding widgets with taps, drags and typed keys, and checks both the value and
 * what is shown for it. Host, font and root are rebuilt for each test, as xUnit creates the class
 * anew. The tests set up the parts a widget needs, such as a label, foreground sprite or
 * checkmark, then act through the host, which steps frames, or set Value from code.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>Text input, slider, progress bar and toggle.</summary>
public sealed class ControlTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;
    private readonly SceneObject root;

    public ControlTests()
    {
        host = fx.Headless();
        WidgetSystem.Of(host.World).Font = FontFace.Fixed();
        root = new SceneObject("UI");
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The label child exists before TextInput is added, and one frame runs afterwards, so that
    /// callers find the default text already shown.
    /// </summary>
    private TextInput Input(string name = "Name")
    {
        var field = WidgetFixture.AddSprite(root, name, "white", 300, 60, 360, 300, Rgba.White);
        var text = new SceneObject("Text", field.Object).AddComponent<Label>();
        text.FontSize = 24;
        var input = field.Object.AddComponent<TextInput>();
        input.DefaultText = "Your name";
        host.Step();
        return input;
    }

    [Fact]
    public void A_tapped_input_takes_typing_edits_it_and_submits_on_enter()
    {
        var input = Input();
        var submitted = new List<string>();
        input.Submitted += submitted.Add;
        var label = root.Find("Name/Text")!.GetComponent<Label>()!;
        Assert.Equal("Your name", label.Text);
        host.Tap("Name");
        Assert.True(input.IsFocused);
        host.TypeText("Ravi");
        host.PressKey(Key.Backspace);
        // After Backspace the text is Rav; Left puts the caret before the v, so the j goes in the
        // middle.
        host.PressKey(Key.Left);
        host.TypeText("j");
        Assert.Equal("Rajv", input.Value);
        Assert.Equal("Rajv", label.Text);
        host.PressKey(Key.Enter);
        Assert.Equal(["Rajv"], submitted);
        Assert.False(input.IsFocused);
    }

    /// <summary>
    /// A maximum of 0 means no limit. In the integer case the leading minus is kept and the later
    /// one dropped along with the letter; the rupee signs show that length counts characters, not
    /// UTF-8 bytes, of which each takes three.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.None, 0, "Ab 1_!", "Ab 1_!")]
    [InlineData(InputValidation.Integer, 0, "-12a3-", "-123")]
    [InlineData(InputValidation.Alphanumeric, 0, "Ab 1_!", "Ab1")]
    [InlineData(InputValidation.Name, 0, "Ab 1_!", "Ab 1_")]
    [InlineData(InputValidation.None, 4, "abcdef", "abcd")]
    [InlineData(InputValidation.None, 3, "₹₹₹₹", "₹₹₹")]
    public void Typing_keeps_to_the_validation_and_the_maximum_length(InputValidation validation, int max, string typed, string expected)
    {
        var input = Input();
        input.Validation = validation;
        input.MaxLength = max;
        host.Tap("Name");
        host.TypeText(typed);
        Assert.Equal(expected, input.Value);
    }

    [Fact]
    public void A_press_elsewhere_lets_go_of_the_keyboard_and_typing_then_goes_nowhere()
    {
        var input = Input();
        host.Tap("Name");
        // The field covers 210 to 510 across and 270 to 330 down, so this press misses it.
        host.Press(new Vector2(10, 1200));
        host.Release();
        Assert.False(input.IsFocused);
        host.TypeText("zzz");
        Assert.Equal("", input.Value);
    }

    [Fact]
    public void A_focused_input_keeps_space_and_enter_from_the_rest_of_the_game()
    {
        var input = Input();
        var seen = new List<bool>();
        root.AddComponent<KeyWatcher>().Seen = seen;
        host.Tap("Name");
        // The key and its character are fed separately: the field takes the character, and other
        // behaviours must not see the key in that frame.
        host.World.Input.Press(Key.Space);
        host.World.Input.Type(" ");
        host.Step();
        Assert.Equal(" ", input.Value);
        Assert.DoesNotContain(true, seen);
    }

    private sealed class KeyWatcher : SceneBehaviour
    {
        public List<bool> Seen = new();
        protected internal override void OnFrame() => Seen.Add(World.Input.WasPressed(Key.Space));
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_along_its_track_and_snaps_to_steps()
    {
        var track = WidgetFixture.AddSprite(root, "Volume", "white", 400, 40, 360, 600, Rgba.White);
        var fill = WidgetFixture.AddSprite(track.Object, "Fill", "white", 400, 40, 0, 0, Rgba.White);
        fill.Kind = SpriteKind.Filled;
        var slider = track.Object.AddComponent<Slider>();
        slider.Foreground = fill;
        var changes = new List<float>();
        slider.Changed += changes.Add;
        // Centred on 360 and 400 wide, the track runs from 160 to 560, so a press at 260 gives
        // 100/400 and the later drag to 500 gives 340/400.
        host.Press(new Vector2(260, 600));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, fill.FillAmount, 3);
        host.DragTo(new Vector2(500, 600));
        host.Release();
        Assert.Equal(0.85f, slider.Value, 3);
        // Five steps are the stops 0, 0.25, 0.5, 0.75 and 1, so 0.6 snaps to 0.5. A value set from
        // code raises Changed too.
        slider.Steps = 5;
        slider.Value = 0.6f;
        Assert.Equal(0.5f, slider.Value, 3);
        Assert.Equal(0.5f, changes[^1], 3);
    }

    [Fact]
    public void A_progress_bar_resizes_a_plain_foreground_from_its_full_size()
    {
        var bar = new SceneObject("Xp", root);
        var fg = WidgetFixture.AddSprite(bar, "Fg", "white", 300, 20, 0, 0, Rgba.White);
        fg.Pivot = Pivot.Left;
        var progress = bar.AddComponent<ProgressBar>();
        progress.Foreground = fg;
        progress.Value = 0.5f;
        Assert.Equal(150, fg.Width);
        // A value above 1 is held to 1. The width is taken from the first 300, since scaling the
        // current 150 would leave the bar at half.
        progress.Value = 2f;
        Assert.Equal(300, fg.Width);
        Assert.Equal(1f, progress.Value);
    }

    [Fact]
    public void Toggles_flip_on_tap_and_a_group_keeps_one_on()
    {
        // Toggles that share a non-zero group exclude each other; group 0, given to Solo below,
        // stands for none.
        Toggle Make(string name, float x)
        {
            var s = WidgetFixture.AddSprite(root, name, "white", 60, 60, x, 900, Rgba.White);
            var mark = new SceneObject("Mark", s.Object);
            var t = s.Object.AddComponent<Toggle>();
            t.Checkmark = mark;
            t.Group = 1;
            return t;
        }
        var a = Make("A", 100);
        var b = Make("B", 200);
        host.Step();
        host.Tap("A");
        Assert.True(a.Value);
        Assert.True(root.Find("A/Mark")!.ActiveSelf);
        host.Tap("B");
        Assert.False(a.Value);
        Assert.False(root.Find("A/Mark")!.ActiveSelf);
        // A tap on the one that is already on leaves it on, as the group would otherwise have
        // none.
        host.Tap("B");
        Assert.True(b.Value);
        var solo = Make("Solo", 300);
        solo.Group = 0;
        host.Tap("Solo");
        host.Tap("Solo");
        Assert.False(solo.Value);
    }
}
