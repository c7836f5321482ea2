using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>Labels laid out with the fixed metrics: every glyph 0.55 of the font size wide.</summary>
public sealed class LabelTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;

    public LabelTests()
    {
        host = fx.Headless();
        WidgetSystem.Of(host.World).Font = FontFace.Fixed();
    }

    public void Dispose() => fx.Dispose();

    private Label Make(string text, int size = 20, LabelOverflow overflow = LabelOverflow.ResizeFreely, int width = 100, int height = 100)
    {
        var label = new SceneObject("Label").AddComponent<Label>();
        label.FontSize = size;
        label.SetSize(width, height);
        label.Overflow = overflow;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Resizing_freely_takes_the_size_of_the_text_and_its_line_breaks()
    {
        var label = Make("abcd\nab");
        Assert.Equal(2, label.LineCount);
        Assert.Equal(44, label.Width);
        Assert.Equal(40, label.Height);
        Assert.Equal(["abcd", "ab"], label.PrintedLines());
    }

    /// <summary>
    /// A width of 100 holds nine glyphs, 99 wide. "aaaa bbbbb" would be ten and breaks at the
    /// space, twelve letters break after nine, a blank line is kept, and spaces at a break are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbbb cc", new[] { "aaaa", "bbbbb cc" })]
    [InlineData("aaaaaaaaaaaa", new[] { "aaaaaaaaa", "aaa" })]
    [InlineData("aa\n\nbb", new[] { "aa", "", "bb" })]
    [InlineData("aaaa     bbbb", new[] { "aaaa", "bbbb" })]
    public void Wrapping_breaks_at_spaces_and_inside_words_only_when_they_are_too_long(string text, string[] lines)
    {
        var label = Make(text, 20, LabelOverflow.ResizeHeight, width: 100);
        Assert.Equal(lines, label.PrintedLines());
        Assert.Equal(lines.Length * 20, label.Height);
        Assert.Equal(100, label.Width);
    }

    [Fact]
    public void Shrinking_lowers_the_font_until_the_text_fits()
    {
        // At 40 a glyph is 22 wide, so only two words fit a line, and two lines need 80 where 50
        // is allowed.
        var label = Make("aaaa bbbb cccc dddd", 40, LabelOverflow.Shrink, width: 200, height: 50);
        Assert.True(label.PrintedFontSize < 40);
        Assert.True(label.PrintedSize.Y <= 50 && label.PrintedSize.X <= 200);
        Assert.Equal(200, label.Width);
        label.Text = "ab";
        // Fitting starts again from FontSize, so short text is not left at the earlier smaller
        // size.
        Assert.Equal(40, label.PrintedFontSize);
    }

    [Fact]
    public void Shrinking_on_one_line_never_wraps_a_long_name()
    {
        // Eighteen glyphs at 28 are about 277 wide, so only a size near 20 or less fits the 200 on
        // one line.
        var label = Make("Abcdefghijklmnopqr", 28, LabelOverflow.ShrinkLine, width: 200, height: 36);
        Assert.Equal(1, label.LineCount);
        Assert.True(label.PrintedFontSize < 28);
        Assert.True(label.PrintedSize.X <= 200);
        label.Text = "Ab cd";
        Assert.Equal((1, 28f), (label.LineCount, label.PrintedFontSize));
    }

    [Fact]
    public void Clamping_drops_the_lines_below_the_height()
    {
        var label = Make("aa bb cc dd", 20, LabelOverflow.Clamp, width: 30, height: 45);
        // Each word takes its own line at width 30; two lines need 40, and a third would need 60
        // of the 45.
        Assert.Equal(["aa", "bb"], label.PrintedLines());
    }

    [Fact]
    public void A_character_the_font_lacks_becomes_the_placeholder()
    {
        var label = Make("a漢b");
        var placeholder = char.ConvertFromUtf32(WidgetSystem.Of(host.World).Font.Placeholder);
        Assert.Equal(["a" + placeholder + "b"], label.PrintedLines());
    }

    [Fact]
    public void Alignment_places_each_line_across_the_width_and_effects_draw_under_the_text()
    {
        var label = Make("ab", 20, LabelOverflow.ResizeHeight, width: 100);
        label.Alignment = TextAlignment.Right;
        label.Effect = LabelEffect.Outline;
        label.Object.LocalPosition = new System.Numerics.Vector3(360, 640, 0);
        var calls = new RecordingRenderer().Draw(host.World).Calls.Where(c => c.What == "glyphs").ToList();
        // Four outline copies and the text itself, which is drawn last so that it stays on top.
        Assert.Equal(5, calls.Count);
        Assert.Equal(label.EffectColour, calls[0].Colour);
        Assert.Equal(label.Colour, calls[^1].Colour);
        // This is the label's left edge, 360 less half of 100; the right-aligned line's shift of
        // 78 does not show in the origin.
        Assert.Equal(310f, calls[^1].Transform.Origin.X, 3);
    }

    [SkippableFact]
    public void The_true_type_metrics_of_the_system_font_are_read_without_a_window()
    {
        var file = FontLocator.Find();
        Skip.If(file == null, "No system font found through fontconfig.");
        var face = FontFace.Load(file);
        Assert.False(face.IsFixed);
        Assert.True(face.Has(0x20B9), "the rupee sign");
        // Fixed metrics would give both letters the same width, so this shows that the font's own
        // are read.
        Assert.True(face.Advance('W') > face.Advance('i'));
        Assert.InRange(face.Ascent, 0.6f, 0.95f);
    }
}
