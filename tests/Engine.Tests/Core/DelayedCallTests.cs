namespace Engine.Tests.Core;

public class DelayedCallTests
{
    [Fact]
    public void SeveralPendingCallsRunInDueOrderTiesInTheOrderMade()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.A), 0.75f);
        c.Invoke(nameof(Caller.B), 0.25f);
        c.Invoke(nameof(Caller.C), 0.5f);
        c.Invoke(nameof(Caller.D), 0.5f);

        // one long frame makes them all due at once: they still run in due order
        host.Step(1f);

        // All carry the time 1 because they share one frame. C and D are both due at 0.5 and keep
        // the order in which they were made.
        Assert.Equal(["B@1", "C@1", "D@1", "A@1"], c.Calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void EachCallRunsOnTheFrameItFallsDue()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.A), 0.5f);
        c.Invoke(nameof(Caller.A), 0.25f);
        c.Invoke(nameof(Caller.B), 0.3f);
        host.RunFor(1f);
        // B is due at 0.3, between frames, and so waits for 0.5. There it still goes ahead of the
        // A that is due at exactly 0.5.
        Assert.Equal(["A@0.25", "B@0.5", "A@0.5"], c.Calls);
    }

    /// <summary>
    /// The second row shows that repeats are counted from the due time and not from the frame that
    /// ran them: a call due at 0 runs at 0.25, but the next ones come at 0.5, 1 and 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, new[] { "Tick@0.5", "Tick@0.75", "Tick@1", "Tick@1.25", "Tick@1.5" })]
    [InlineData(0f, 0.5f, new[] { "Tick@0.25", "Tick@0.5", "Tick@1", "Tick@1.5" })]
    [InlineData(1f, 1f, new[] { "Tick@1" })]
    public void RepeatingCallHonoursFirstDelayAndInterval(float first, float interval, string[] expected)
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Tick), first, interval);
        host.RunFor(1.5f);
        Assert.Equal(expected, c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.Tick)));
    }

    [Fact]
    public void RepeatingCallCanCancelItself()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.CancelsItself), 0.25f, 0.25f);
        host.RunFor(3f);
        // Caller cancels once its record holds three entries, which happens during the third call,
        // at 0.75.
        Assert.Equal(["Self@0.25", "Self@0.5", "Self@0.75"], c.Calls);
        Assert.False(c.IsInvoking(nameof(Caller.CancelsItself)));
        // The call is cancelled while it is running, so it must not be put back in the queue
        // afterwards.
        Assert.Equal(0, host.World.DelayedCalls.Count);
    }

    [Fact]
    public void CallCanScheduleItselfAgain()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Again), 0.5f);
        host.RunFor(1.5f);
        // Each run schedules the next one 0.5 s later, so after the third, at 1.5, another is
        // pending for 2.
        Assert.Equal(["Again@0.5", "Again@1", "Again@1.5"], c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.Again)));
    }

    [Fact]
    public void CancelByNameLeavesTheOthers()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.A), 0.5f);
        c.Invoke(nameof(Caller.A), 0.75f);
        c.InvokeRepeating(nameof(Caller.B), 0.25f, 0.25f);
        c.Invoke(nameof(Caller.C), 0.5f);

        // One cancel removes both pending calls of A, not just the earliest.
        c.CancelInvoke(nameof(Caller.A));
        Assert.False(c.IsInvoking(nameof(Caller.A)));
        Assert.True(c.IsInvoking(nameof(Caller.B)));
        // One frame lets B run at 0.25 before it is cancelled, which shows that a repeating call
        // can be stopped after it has begun.
        host.Step();
        c.CancelInvoke(nameof(Caller.B));
        host.RunFor(1f);

        Assert.Equal(["B@0.25", "C@0.5"], c.Calls);
    }

    [Fact]
    public void CancelAllEndsEveryCallOfThatHostOnly()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        // A second host with a call of the same name shows that cancelling goes by host and not by
        // name alone.
        var other = new SceneObject("o").AddComponent<Caller>();
        c.Invoke(nameof(Caller.A), 0.25f);
        c.InvokeRepeating(nameof(Caller.B), 0.25f, 0.25f);
        other.Invoke(nameof(Caller.A), 0.25f);
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        Assert.True(other.IsInvoking());
        host.RunFor(1f);
        Assert.Empty(c.Calls);
        Assert.Equal(["A@0.25"], other.Calls);
    }

    /// <summary>
    /// Being inactive or disabled does not pause delayed calls; only cancelling them or destroying
    /// the host ends them.
    /// </summary>
    [Theory]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("behaviour disabled")]
    public void CallsRunWhileTheHostIsInactive(string how)
    {
        var host = Host.Make();
        var parent = new SceneObject("p");
        var c = new SceneObject("c", parent).AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Tick), 0.25f, 0.25f);
        switch (how)
        {
            case "object inactive": c.Object.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "behaviour disabled": c.Enabled = false; break;
        }
        host.RunFor(0.5f);
        Assert.Equal(["Tick@0.25", "Tick@0.5"], c.Calls);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("behaviour")]
    public void CallsEndWhenTheHostIsDestroyed(string what)
    {
        var host = Host.Make();
        var parent = new SceneObject("p");
        var c = new SceneObject("c", parent).AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Tick), 0.25f, 0.25f);
        c.Invoke(nameof(Caller.A), 0.75f);
        host.Step();
        switch (what)
        {
            case "object": c.Object.Destroy(); break;
            case "parent": parent.Destroy(); break;
            case "behaviour": c.DestroySelf(); break;
        }
        host.RunFor(1f);
        // Destruction is not immediate: it is asked for after the frame at 0.25, and the tick at
        // 0.5 still runs. The later ticks, and A at 0.75, do not.
        Assert.Equal(["Tick@0.25", "Tick@0.5"], c.Calls);
        Assert.False(c.IsInvoking());
        // The dead host's repeating call must leave the queue too, or it would stay there for as
        // long as the world does.
        Assert.Equal(0, host.World.DelayedCalls.Count);
    }

    [Fact]
    public void CallOnADestroyedHostIsNotMade()
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Object.Destroy();
        // This step lets the destruction take effect before the call is scheduled.
        host.Step();
        c.Invoke(nameof(Caller.A), 0);
        host.Step();
        Assert.Empty(c.Calls);
    }

    /// <summary>
    /// "Missing" names no method, while Counted exists but returns a value; neither can be used as
    /// a delayed call.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData(nameof(Caller.Counted))]
    public void UnusableMethodNameIsLoggedNotThrown(string name)
    {
        var host = Host.Make();
        var c = new SceneObject("c").AddComponent<Caller>();
        c.Invoke(name, 0.25f);
        host.Step();
        // The unusable call must not stay pending, and the name in the log tells which one failed.
        Assert.False(c.IsInvoking(name));
        Assert.True(host.World.LogSink.Contains(name));
    }

    [Fact]
    public void PrivateMethodOfABaseBehaviourCanBeCalledLater()
    {
        var host = Host.Make();
        var d = new SceneObject("d").AddComponent<DerivedPinger>();
        d.Start();
        host.RunFor(0.5f);
        Assert.Equal(1, d.Pings);
        // A failed lookup is logged and not thrown, so an empty log confirms that the method was
        // found.
        Assert.Empty(host.World.LogSink.Lines);
    }

    private class Pinger : SceneBehaviour
    {
        public int Pings { get; private set; }
        public void Start() => Invoke(nameof(Ping), 0.25f);
        /// <summary>
        /// Private to the base class, so .NET reflection on DerivedPinger alone does not return it;
        /// the lookup has to go up through the base types.
        /// </summary>
        private void Ping() => Pings++;
    }

    private sealed class DerivedPinger : Pinger;
}
