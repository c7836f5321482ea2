/*
 * Covers how sprites get their size from the manifest, how the atlas copes with bad input, and
 * which draw calls a widget tree produces. The tests put sprites under root with
 * WidgetFixture.AddSprite, then run the world's passes into a RecordingRenderer and compare what
 * it collected. A new fixture and host are made for each test, so the atlas file can be
 * overwritten or deleted freely.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>Sprite sizing, the atlas and what the widget pass asks the renderer to draw.</summary>
public sealed class SpriteAndDrawTests : IDisposable
{
    private readonly WidgetFixture fx = new();
    private readonly HeadlessHost host;
    private readonly SceneObject root;

    public SpriteAndDrawTests()
    {
        host = fx.Headless();
        WidgetSystem.Of(host.World).Font = FontFace.Fixed();
        // The object is given no parent, yet the host's world draws what hangs below it. The host
        // is therefore made first.
        root = new SceneObject("UI");
    }

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData("halves", 80, 80, 40)]
    [InlineData("white", 80, 80, 80)]
    [InlineData("frame", 30, 30, 30)]
    public void Sizing_to_the_longer_side_keeps_the_natural_ratio(string sprite, int size, int width, int height)
    {
        var s = WidgetFixture.AddSprite(root, "Icon", sprite, 5, 5, 0, 0, Rgba.White);
        s.MakePixelPerfect();
        s.RatioLock = RatioLock.Free;
        s.MakePixelPerfect();
        // The natural size decides which side is the longer one: "halves" is 16 × 8, so its width
        // is set to 80 and the height follows as 40. Square pictures take the other branch, where
        // the width follows the height.
        if (s.Width > s.Height)
        {
            s.RatioLock = RatioLock.ByWidth;
            s.Width = size;
        }
        else
        {
            s.RatioLock = RatioLock.ByHeight;
            s.Height = size;
        }
        Assert.Equal((width, height), (s.Width, s.Height));
    }

    [Fact]
    public void Pixel_perfect_takes_the_manifest_size_and_a_locked_aspect_follows_either_side()
    {
        var s = WidgetFixture.AddSprite(root, "Icon", "halves", 5, 5, 0, 0, Rgba.White);
        s.MakePixelPerfect();
        Assert.Equal((16, 8), (s.Width, s.Height));
        s.RatioLock = RatioLock.ByHeight;
        s.Height = 100;
        // The picture is twice as wide as it is high, so a height of 100 gives 200.
        Assert.Equal(200, s.Width);
        // Under ByHeight, setting the width also drives the other side: 50 gives 25.
        s.Width = 50;
        Assert.Equal(25, s.Height);
        s.RatioLock = RatioLock.Free;
        s.Width = 10;
        // With the lock off, the height keeps its last value when the width changes.
        Assert.Equal(25, s.Height);
    }

    [Fact]
    public void An_unknown_sprite_draws_nothing_and_is_reported_once()
    {
        WidgetFixture.AddSprite(root, "A", "nope", 10, 10, 0, 0, Rgba.White);
        WidgetFixture.AddSprite(root, "B", "nope", 10, 10, 0, 0, Rgba.White);
        var r = new RecordingRenderer().Draw(host.World);
        // Two sprites drawn twice ask for the missing picture four times, yet the log must hold a
        // single line about it.
        r.Draw(host.World);
        Assert.Empty(r.Calls);
        Assert.Single(host.World.LogSink.Lines, l => l.Text.Contains("Unknown sprite 'nope'"));
        Assert.Null(root.Find("A")!.GetComponent<Sprite>()!.NaturalSize);
    }

    [Fact]
    public void A_missing_or_broken_manifest_gives_an_empty_atlas()
    {
        // This replaces the fixture's manifest of three sprites. The only entry points outside the
        // sprite folder, so it must be dropped and leave nothing in the atlas.
        File.WriteAllText(Path.Combine(fx.Root, "Sprites", "atlas.json"), "{\"sprites\": {\"x\": {\"file\": \"../../etc/passwd\", \"w\": 1, \"h\": 1}}}");
        var refused = SpriteAtlas.Load(host.World.Assets);
        Assert.Equal(0, refused.Count);
        // Malformed JSON, and below it a missing file, must also give an empty atlas and not an
        // exception.
        File.WriteAllText(Path.Combine(fx.Root, "Sprites", "atlas.json"), "{ nope");
        Assert.Equal(0, SpriteAtlas.Load(host.World.Assets).Count);
        File.Delete(Path.Combine(fx.Root, "Sprites", "atlas.json"));
        Assert.Equal(0, SpriteAtlas.Load(host.World.Assets).Count);
    }

    [Fact]
    public void Widgets_draw_by_panel_depth_then_depth_then_tree_order_and_hidden_ones_not_at_all()
    {
        var top = new SceneObject("Top", root);
        // Panel depth is compared before widget depth, so OnTop comes last although its own depth
        // is 0 and Deep has 3.
        top.AddComponent<Panel>().Depth = 5;
        WidgetFixture.AddSprite(top, "OnTop", "white", 10, 10, 0, 0, Rgba.White);
        WidgetFixture.AddSprite(root, "Deep", "white", 10, 10, 0, 0, Rgba.White, depth: 3);
        WidgetFixture.AddSprite(root, "First", "white", 10, 10, 0, 0, Rgba.White);
        WidgetFixture.AddSprite(root, "Second", "white", 10, 10, 0, 0, Rgba.White);
        WidgetFixture.AddSprite(root, "Off", "white", 10, 10, 0, 0, Rgba.White).Object.SetActive(false);
        WidgetFixture.AddSprite(root, "Clear", "white", 10, 10, 0, 0, new Rgba(1, 1, 1, 0));
        var order = WidgetSystem.Of(host.World).WidgetsInDrawOrder().Select(w => w.Name);
        Assert.Equal(["First", "Second", "Clear", "Deep", "OnTop"], order);
        // Five widgets are in the order but only four are drawn: Clear has an alpha of 0 and
        // produces no call. Off is inactive and is missing from the order too.
        Assert.Equal(4, new RecordingRenderer().Draw(host.World).Calls.Count);
    }

    [Fact]
    public void Panel_alpha_multiplies_down_the_tree_and_clipping_sets_the_renderer_clip()
    {
        var outer = new SceneObject("Outer", root) { LocalPosition = new Vector3(100, 100, 0) };
        outer.AddComponent<Panel>().Alpha = 0.5f;
        var inner = new SceneObject("Inner", outer);
        var clip = inner.AddComponent<Panel>();
        clip.Alpha = 0.5f;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(40, 20);
        WidgetFixture.AddSprite(inner, "Dot", "white", 10, 10, 0, 0, new Rgba(1, 1, 1, 0.8f));
        var r = new RecordingRenderer().Draw(host.World);
        // Both panels and the sprite's own colour count: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, r.Calls.Single().Colour.A, 3);
        // The clip is centred on the panel's world position (100, 100), so 40 × 20 starts at (80,
        // 90). The null afterwards shows that the clip is lifted again once the panel has been
        // drawn.
        Assert.Equal([new RectF(80, 90, 40, 20), null], r.Clips);
    }

    [Fact]
    public void Sliced_and_filled_sprites_cut_the_picture_into_the_right_pieces()
    {
        var sliced = WidgetFixture.AddSprite(root, "Sliced", "frame", 100, 50, 0, 0, Rgba.White);
        sliced.Kind = SpriteKind.Sliced;
        sliced.Pivot = Pivot.TopLeft;
        var pieces = new RecordingRenderer().Draw(host.World).Calls;
        Assert.Equal(9, pieces.Count);
        // Piece 4 is the middle of the three by three. With borders of 6 it starts at (6, 6) and
        // measures 100 - 12 by 50 - 12.
        Assert.Equal(new RectF(6, 6, 88, 38), pieces[4].Local);
        sliced.Kind = SpriteKind.Filled;
        sliced.FillDirection = FillDirection.BottomToTop;
        sliced.FillAmount = 0.25f;
        // A quarter of 50 is 12.5, and filling from the bottom leaves the upper 37.5 empty. Filled
        // draws one piece even though the picture has borders.
        Assert.Equal(new RectF(0, 37.5f, 100, 12.5f), new RecordingRenderer().Draw(host.World).Calls.Single().Local);
    }

    [Fact]
    public void A_mirrored_object_draws_with_a_negative_scale()
    {
        var s = WidgetFixture.AddSprite(root, "Bubble", "white", 10, 10, 50, 60, Rgba.White);
        s.Object.LocalScale = new Vector3(-1, 1, 1);
        var t = new RecordingRenderer().Draw(host.World).Calls.Single().Transform;
        Assert.Equal(new Vector2(50, 60), t.Origin);
        // The local point 5 to the right is mirrored to 5 to the left of the origin: 50 - 5 = 45.
        Assert.Equal(new Vector2(45, 60), t.Apply(new Vector2(5, 0)));
    }
}
