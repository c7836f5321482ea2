/*
 * Checks the helpers that size sprites and pictures while keeping the image's proportions. The
 * constructor gives the widget system an atlas with a wide, a tall and a square image, and
 * SpriteOf builds sprites that look their image up there by name. Each test calls one or more
 * sizing helpers and compares the resulting width and height, and in places the ratio lock.
 */
using Engine;
using Engine.Widgets;
using Pawnara;
using Util = Pawnara.Util;

namespace PawnaraTests.Framework;

public sealed class WidgetSizingTests : IDisposable
{
    private readonly TestWorld t = new();

    public WidgetSizingTests()
    {
        var atlas = new SpriteAtlas();
        atlas.Add("wide", new ImageHandle("wide.png", 200, 100));
        atlas.Add("tall", new ImageHandle("tall.png", 60, 120));
        atlas.Add("square", new ImageHandle("square.png", 64, 64));
        WidgetSystem.Of(t.World).Atlas = atlas;
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The default 10 by 30 matches none of the atlas images, so a helper that kept the widget's
    /// old ratio instead of the picture's would give wrong numbers. The lock starts as ByHeight, so
    /// the wide case has to change it.
    /// </summary>
    private static Sprite SpriteOf(string name, SceneObject? parent = null, int w = 10, int h = 30)
    {
        var s = new SceneObject("Icon", parent).AddComponent<Sprite>();
        s.SpriteName = name;
        s.SetSize(w, h);
        s.RatioLock = RatioLock.ByHeight;
        return s;
    }

    /// <summary>
    /// The longer side gets the size and the lock: wide is 200 by 100, so 100 gives 100 by 50
    /// locked by width. Equal sides count as locked by height.
    /// </summary>
    [Theory]
    [InlineData("wide", 100, 100, 50, RatioLock.ByWidth)]
    [InlineData("tall", 80, 40, 80, RatioLock.ByHeight)]
    [InlineData("square", 150, 150, 150, RatioLock.ByHeight)]
    public void SetObjectBySizeGivesTheLongerSideTheSizeInThePicturesProportions(string name, int size, int w, int h, RatioLock lockedTo)
    {
        var s = SpriteOf(name);
        PW_Util.SetObjectBySize(size, s.Object);
        Assert.Equal((w, h, lockedTo), (s.Width, s.Height, s.RatioLock));
    }

    /// <summary>
    /// Here the size is always the height, even for a wide image: 60 gives 120 by 60, so the width
    /// can exceed the size passed in.
    /// </summary>
    [Theory]
    [InlineData("wide", 60, 120, 60)]
    [InlineData("tall", 90, 45, 90)]
    public void SetObjectBySizeHeightSetsTheHeightInProportion(string name, int size, int w, int h)
    {
        var s = SpriteOf(name);
        PW_Util.SetObjectBySizeHeight(size, s.Object);
        Assert.Equal((w, h, RatioLock.ByHeight), (s.Width, s.Height, s.RatioLock));
    }

    [Fact]
    public void SetObjectBySizeHeightAlsoSizesAPictureWidget()
    {
        var picture = new SceneObject("Avatar").AddComponent<TextureWidget>();
        picture.Image = new ImageHandle("avatar.png", 256, 128);
        // 256 by 128 is two to one, so a height of 90 gives a width of 180.
        PW_Util.SetObjectBySizeHeight(90, picture.Object);
        Assert.Equal((180, 90), (picture.Width, picture.Height));
    }

    [Fact]
    public void SetSizeFindsTheFirstSpriteBelowAnObjectWithNone()
    {
        var holder = new SceneObject("Emoji");
        var s = SpriteOf("tall", holder);
        Util.SetSize(70, holder);
        Assert.Equal((35, 70), (s.Width, s.Height));
    }

    [Fact]
    public void AnObjectWithNoSpriteIsLeftAlone()
    {
        var bare = new SceneObject("Bare");
        PW_Util.SetObjectBySize(50, bare);
        PW_Util.SetObjectBySizeHeight(50, bare);
        Util.SetSize(50, bare);
        // The helpers must neither throw nor add a widget of their own.
        Assert.Empty(bare.Behaviours);
    }

    [Fact]
    public void ALaterSizingForgetsTheEarlierLock()
    {
        var s = SpriteOf("wide");
        PW_Util.SetObjectBySizeHeight(60, s.Object);
        // The widget is 120 by 60 at this point. Keeping that ratio would turn a height of 100
        // into 200 by 100, while the tall image's own ratio gives 50 by 100.
        s.SpriteName = "tall";
        PW_Util.SetObjectBySize(100, s.Object);
        Assert.Equal((50, 100), (s.Width, s.Height));
    }
}
