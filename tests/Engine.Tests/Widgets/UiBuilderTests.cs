/*
 * Checks the helpers that assemble ready-made widgets: sprites, pictures, boxed labels and popup
 * frames. Each test calls UiBuilder, then inspects the components and named child objects it made;
 * the popup test also taps through the host to see which object receives input. The caption style
 * and popup look are shared constants, while the fixture, host and root are new for each test.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class UiBuilderTests : IDisposable
{
    private static readonly CaptionStyle Outlined = CaptionStyle.Outlined(Rgba.White, new Rgba(0.2f, 0.1f, 0.4f));
    /// <summary>
    /// Uses Outlined, so it must stay below it: static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly PopupLook Look = new("white", new Rgba(0, 0, 0, 0.5f), "frame", "frame", 80, 400, 60, Outlined, 40);

    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;
    private readonly SceneObject root;

    public UiBuilderTests()
    {
        host = fx.Headless();
        WidgetSystem.Of(host.World).Font = FontFace.Fixed();
        root = new SceneObject("UI");
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The choice comes from the manifest, where "frame" has a border entry and "white" has none;
    /// the caller does not pass a kind.
    /// </summary>
    [Theory]
    [InlineData("frame", SpriteKind.Sliced)]
    [InlineData("white", SpriteKind.Simple)]
    public void A_sprite_is_nine_sliced_exactly_when_its_picture_has_borders(string picture, SpriteKind kind)
    {
        var s = UiBuilder.Sprite(root, "S", picture, 200, 90, 3, new Vector2(10, 20));
        Assert.Equal((kind, 200, 90, 3, new Vector3(10, 20, 0)), (s.Kind, s.Width, s.Height, s.Depth, s.Object.LocalPosition));
    }

    [Fact]
    public void A_picture_takes_its_own_size_and_a_boxed_label_shrinks_long_text_into_its_box()
    {
        var picture = UiBuilder.Picture(root, "P", "halves", 1);
        var label = UiBuilder.BoxLabel(root, "L", "a rather long caption for this box", 20, 2, Outlined, 100, 24);
        // No size is passed for the picture, so 16 × 8 must come from the manifest. The label
        // keeps its 100 × 24 box, and its text is what gives way.
        Assert.Equal((16, 8), (picture.Width, picture.Height));
        Assert.Equal((LabelOverflow.Shrink, 100, 24), (label.Overflow, label.Width, label.Height));
        Assert.Equal((Rgba.White, LabelEffect.Outline, new Rgba(0.2f, 0.1f, 0.4f)), (label.Colour, label.Effect, label.EffectColour));
    }

    [Fact]
    public void A_popup_frame_covers_the_screen_with_a_backdrop_that_takes_the_taps_under_it()
    {
        var below = UiBuilder.Button(root, "Below", "white", 100, 60, 0, new Vector2(360, 640), 0.9f, Rgba.White);
        var taps = 0;
        below.Clicked += _ => taps++;
        // The popup has no parent, so it is a separate tree from root; its panel depth of 50 puts
        // it above the button.
        var popup = UiBuilder.Node(null, "Popup");
        UiBuilder.Panel(popup, 50, true);
        var card = UiBuilder.PopupFrame(popup, Look, "Title", 600, 400, new Vector2(360, 640));

        // Tap reports true although the button gets no click, so its result alone does not show
        // that Below was reached. The click count does that.
        Assert.True(host.Tap("Below"));
        Assert.Equal(0, taps);
        Assert.Equal((600, 400, new Vector3(360, 640, 0)), (card.Width, card.Height, card.Object.LocalPosition));
        Assert.Equal(new Rgba(0, 0, 0, 0.5f), popup.FindChild("Dim")!.GetComponent<Sprite>()!.Colour);
        // The title is found by path, so renaming Header or lbl_Title in the builder breaks this
        // lookup.
        var title = card.Object.Find("Header/lbl_Title")!.GetComponent<Label>()!;
        Assert.Equal(("Title", LabelEffect.Outline), (title.Text, title.Effect));
    }

    [Fact]
    public void A_popup_frame_without_a_title_has_no_ribbon()
    {
        var popup = UiBuilder.Node(null, "Popup");
        // A null title, not an empty one, is what leaves the header out here.
        var card = UiBuilder.PopupFrame(popup, Look, null, 600, 400, Vector2.Zero);
        Assert.Null(card.Object.FindChild("Header"));
    }
}
