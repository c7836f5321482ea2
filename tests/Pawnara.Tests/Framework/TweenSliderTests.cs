/*
 * Checks the animation that moves a slider's value over time, on a test world stepped in 0.1 s
 * frames. The bar starts at 0.2, and Begin takes that shown value as its start, so the expected
 * numbers all build on it. The tween disables itself once it has landed.
 */
using Engine;
using Engine.Widgets;
using Orrin;

namespace PawnaraTests.Framework;

public sealed class TweenSliderTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Slider bar;

    public TweenSliderTests()
    {
        t.Host.FrameTime = 0.1f;
        bar = new SceneObject("XpBar").AddComponent<Slider>();
        bar.Value = 0.2f;
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void TheSliderMovesFromWhatItShowsToTheTarget()
    {
        var tween = TweenSlider.Begin(bar.Object, 1f, 0.8f);
        Assert.Equal(0.2f, tween.from);
        // Half of the second covers half of the distance: 0.2 + 0.5 * 0.6 = 0.5.
        t.Host.RunFor(0.5f);
        Assert.Equal(0.5f, bar.Value, 3);
        t.Host.RunFor(0.6f);
        Assert.Equal(0.8f, bar.Value, 3);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void NoDurationLandsAtOnceAndLeavesTheTweenDisabled()
    {
        var tween = TweenSlider.Begin(bar.Object, 0f, 0.6f);
        Assert.Equal(0.6f, bar.Value, 3);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void TheEasingShapesTheWay()
    {
        var tween = TweenSlider.Begin(bar.Object, 1f, 0.9f);
        // No frame has run since Begin, so the easing shapes the whole move.
        tween.Ease = Ease.Out;
        t.Host.RunFor(0.5f);
        // Halfway in time, the sine curve is already at about 0.707, which puts the bar near 0.695
        // instead of the linear 0.55.
        Assert.Equal(0.2f + 0.7f * MathF.Sin(MathF.PI / 4f), bar.Value, 3);
    }

    [Fact]
    public void TheSliderKeepsTheValueWithinItsRange()
    {
        TweenSlider.Begin(bar.Object, 0.5f, 1.5f);
        t.Host.RunFor(0.6f);
        Assert.Equal(1f, bar.Value);
    }
}
