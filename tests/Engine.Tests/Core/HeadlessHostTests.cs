/*
 * Checks that the headless host turns time limits into whole frame counts, read from the static
 * GameTime.
 */
namespace Engine.Tests.Core;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 2.5f, 150)]
    [InlineData(0.1f, 1f, 10)]
    [InlineData(1f / 30f, 10f, 300)]
    [InlineData(0.25f, 0f, 0)]
    public void RunUntilStopsAtItsLimitAfterWholeFrames(float frameTime, float limit, int frames)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        Assert.False(host.RunUntil(() => false, limit));
        Assert.Equal(frames, GameTime.FrameCount);
    }

    /// <summary>
    /// Three steps of 0.1f add up in double to slightly less than 0.3f, so a plain "elapsed &lt;
    /// limit" test would run a fourth frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.3f, 3)]
    public void RunForStepsWholeFrames(float frameTime, float seconds, int frames)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        host.RunFor(seconds);
        Assert.Equal(frames, GameTime.FrameCount);
    }

    [Fact]
    public void RunUntilReturnsAsSoonAsTheConditionHolds()
    {
        var host = Host.Make();
        // The condition is checked before any frame runs, so even a zero limit can succeed.
        Assert.True(host.RunUntil(() => true, 0f));
        Assert.Equal(0, GameTime.FrameCount);
        Assert.True(host.RunUntil(() => GameTime.FrameCount == 3, 10f));
        Assert.Equal(3, GameTime.FrameCount);
        // The limit counts from this call: frames 4 to 7 take exactly 1 s, and a condition met
        // right at the limit still counts.
        Assert.True(host.RunUntil(() => GameTime.FrameCount == 7, 1f));
    }
}
