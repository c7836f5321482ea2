/*
 * Checks how GameTime.Scale separates game time from real time, stepping a host whose frame lasts
 * 0.25 s. Delayed calls and scaled waits follow the scaled clock, while WaitRealSeconds and the
 * frame count go on regardless.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class TimeScaleTests
{
    [Fact]
    public void ScaleZeroFreezesScaledTimeButNotRealTime()
    {
        var host = Host.Make();
        var caller = new SceneObject("c").AddComponent<Caller>();
        var log = new List<string>();
        caller.Invoke(nameof(Caller.A), 0.5f);
        caller.StartRoutine(Waits(new WaitSeconds(0.5f), "scaled", log));
        caller.StartRoutine(Waits(new WaitRealSeconds(0.5f), "real", log));
        GameTime.Scale = 0;

        host.RunFor(2f);

        Assert.Equal(["real"], log);
        Assert.Empty(caller.Calls);
        Assert.Equal(0f, GameTime.Delta);
        Assert.Equal(Host.Frame, GameTime.RealDelta);
        Assert.Equal(0f, GameTime.SinceStart);
        Assert.Equal(2f, GameTime.RealSinceStart);
        Assert.Equal(8, GameTime.FrameCount);

        // The scaled waits made no progress while frozen, so they need their whole 0.5 s now. The
        // call is logged at 0.5 although 2.5 s of real time have passed.
        GameTime.Scale = 1;
        host.RunFor(0.5f);

        Assert.Equal(["real", "scaled"], log);
        Assert.Equal(["A@0.5"], caller.Calls);
    }

    /// <summary>
    /// With a 0.25 s frame, scale 2 gives 0.5 and scale 0.5 gives 0.125. Negative and NaN scales
    /// count as zero, so time cannot run backwards or become NaN.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 0.125f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void ScaleMultipliesTheFrameTime(float scale, float expectedDelta)
    {
        var host = Host.Make();
        GameTime.Scale = scale;
        host.Step();
        Assert.Equal(expectedDelta, GameTime.Delta);
        Assert.Equal(expectedDelta, GameTime.SinceStart);
    }

    private static IEnumerator Waits(Wait wait, string name, List<string> log)
    {
        yield return wait;
        log.Add(name);
    }
}
