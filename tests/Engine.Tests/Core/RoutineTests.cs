/*
 * Pins the timing of routines: when they start, how long each kind of wait lasts and what ends
 * them. StartRoutine runs a body at once up to its first yield, and later parts run in the routine
 * phase of a step. The iterators Loop and Steps note the frame number or the time at each
 * resumption, and the tests compare those notes. Frames last 0.25 s, so the expected times are
 * multiples of that.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineTests
{
    public static TheoryData<string> ZeroWaits => ["null", "0 s", "0 real s", "condition already true", "finished routine"];

    /// <summary>
    /// Called afresh for every yield, so no wait object is used twice. The last case starts a
    /// routine with nothing to do, which has ended before the yield sees it.
    /// </summary>
    private static object? ZeroWait(string kind, SceneBehaviour host) => kind switch
    {
        "null" => null,
        "0 s" => new WaitSeconds(0),
        "0 real s" => new WaitRealSeconds(0),
        "condition already true" => new WaitUntil(static () => true),
        _ => host.StartRoutine(Empty()),
    };

    [Theory]
    [MemberData(nameof(ZeroWaits))]
    public void ZeroWaitResumesOnALaterFrame(string kind)
    {
        var host = Host.Make();
        var b = Host.Add("r", new());
        var frames = new List<long>();
        b.StartRoutine(Loop(() => ZeroWait(kind, b), frames));
        host.Step();
        b.OnFrameDo = x =>
        {
            // Cleared first, so that the second loop is started once and not again in frame 3.
            x.OnFrameDo = null;
            x.StartRoutine(Loop(() => ZeroWait(kind, x), frames));
        };

        host.Step();
        host.Step();

        // one started before the first frame, one in the frame callbacks of frame 2: each yield moves one frame on
        Assert.Equal([0L, 1L, 2L, 2L, 3L, 3L], frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoutineThatDeactivatesItsOwnObjectEndsQuietly(bool waitsFirst)
    {
        var host = Host.Make();
        var b = Host.Add("r", new());
        var after = false;
        IEnumerator HideSelf()
        {
            // Without the wait, the deactivation happens inside the StartRoutine call itself,
            // before it has returned a handle; with it, during the routine phase of the first
            // step.
            if (waitsFirst)
                yield return null;
            b.Object.SetActive(false);
            // Still runs although the routine has been stopped: stopping does not interrupt code
            // already under way.
            after = true;
        }
        b.StartRoutine(HideSelf());
        host.Step();
        host.Step();

        Assert.True(after);
        Assert.Equal(0, host.World.LogSink.ErrorCount);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void ZeroScaledWaitResumesEvenWhenTimeIsFrozen()
    {
        var host = Host.Make();
        var frames = new List<long>();
        Host.Add("r", new()).StartRoutine(Loop(() => new WaitSeconds(0), frames));
        // Scaled time now stands still while the frame count rises, so a zero wait has to end by
        // frame and not by elapsed time.
        GameTime.Scale = 0;
        host.Step();
        host.Step();
        Assert.Equal([0L, 1L, 2L], frames);
    }

    [Fact]
    public void ScaledWaitResumesOnTheFirstFrameAtOrPastItsEnd()
    {
        var host = Host.Make();
        var log = new List<string>();
        // The first wait ends at 0.5 s exactly. The second counts from there and ends at 1.1 s, so
        // the frame at 1 s is too early and the one at 1.25 s resumes it.
        Host.Add("r", new()).StartRoutine(Steps(log, new WaitSeconds(0.5f), new WaitSeconds(0.6f)));
        host.Step();
        Assert.Equal(["0"], log);
        host.Step();
        Assert.Equal(["0", "0.5"], log);
        host.RunFor(0.5f);
        Assert.Equal(["0", "0.5"], log);
        host.Step();
        Assert.Equal(["0", "0.5", "1.25"], log);
    }

    [Fact]
    public void RoutineWaitsForAnotherRoutineToEnd()
    {
        // the awaited routine ends earlier in the same routine phase, so the waiter goes on in that frame
        var host = Host.Make();
        var log = new List<string>();
        var b = Host.Add("r", new());
        var inner = b.StartRoutine(Steps(log, new WaitSeconds(0.5f)));
        b.StartRoutine(Outer());
        host.RunFor(1f);
        Assert.Equal(["0", "outer waits", "0.5", "outer resumes at 0.5"], log);

        IEnumerator Outer()
        {
            log.Add("outer waits");
            yield return inner;
            log.Add($"outer resumes at {GameTime.SinceStart:0.##}");
        }
    }

    [Fact]
    public void NestedIteratorRunsInPlaceWithinTheSameFrame()
    {
        var host = Host.Make();
        var log = new List<string>();
        Host.Add("r", new()).StartRoutine(Outer());
        // Both entries are there before any step: yielding an iterator enters it at once, without
        // waiting for a frame.
        Assert.Equal(["outer", "inner"], log);
        host.RunFor(1f);
        Assert.Equal(["outer", "inner", "inner done at 0.5", "outer done at 0.5"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // When Inner ends, Outer goes on in the same frame, so both note 0.5.
            yield return Inner();
            log.Add($"outer done at {GameTime.SinceStart:0.##}");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitSeconds(0.5f);
            log.Add($"inner done at {GameTime.SinceStart:0.##}");
        }
    }

    [Fact]
    public void ConditionWaitsAreCheckedEachFrame()
    {
        var host = Host.Make();
        var log = new List<string>();
        var open = false;
        // The lambdas read the captured variable at each check, so changing open between steps
        // steers both waits.
        Host.Add("r", new()).StartRoutine(Steps(log, new WaitUntil(() => open), new WaitWhile(() => open)));
        host.RunFor(1f);
        Assert.Equal(["0"], log);
        open = true;
        host.Step();
        Assert.Equal(["0", "1.25"], log);
        // At 1.5 s open is still true and WaitWhile keeps waiting; it ends at 1.75 s, after open
        // has turned false.
        host.Step();
        open = false;
        host.Step();
        Assert.Equal(["0", "1.25", "1.75"], log);
    }

    /// <summary>
    /// The counts include the run inside StartRoutine: frame 0 and frame 1 make 2, and a destroy
    /// allows one more in frame 2.
    /// </summary>
    [Theory]
    [InlineData("stop by handle", 2)]
    [InlineData("stop all", 2)]
    [InlineData("destroy object", 3)]
    [InlineData("destroy behaviour", 3)]
    [InlineData("deactivate object", 2)]
    [InlineData("deactivate parent", 2)]
    public void RoutineEnds(string how, int resumes)
    {
        var host = Host.Make();
        var parent = new SceneObject("p");
        var b = Host.Add("r", new(), parent);
        var frames = new List<long>();
        var routine = b.StartRoutine(Loop(() => null, frames));
        host.Step();
        switch (how)
        {
            case "stop by handle": b.StopRoutine(routine); break;
            case "stop all": b.StopAllRoutines(); break;
            case "destroy object": b.Object.Destroy(); break;
            case "destroy behaviour": b.DestroySelf(); break;
            case "deactivate object": b.Object.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
        }
        host.RunFor(1f);
        Assert.False(routine.IsRunning);
        // a destroy is carried out at the end of the frame, so the routine still runs in that frame
        Assert.Equal(resumes, frames.Count);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void ReactivatingDoesNotResumeAStoppedRoutine()
    {
        var host = Host.Make();
        var b = Host.Add("r", new());
        var frames = new List<long>();
        var routine = b.StartRoutine(Loop(() => null, frames));
        // Deactivation ends the routine for good, so frames keeps only the 0 noted inside
        // StartRoutine.
        b.Object.SetActive(false);
        b.Object.SetActive(true);
        host.RunFor(1f);
        Assert.False(routine.IsRunning);
        Assert.Equal([0L], frames);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("destroyed behaviour")]
    public void RoutineIsRefusedOnAHostThatCannotRunIt(string how)
    {
        var host = Host.Make();
        var b = Host.Add("r", new());
        if (how == "inactive object") b.Object.SetActive(false);
        else b.DestroySelf();
        // Carries out the DestroySelf, which until then is only a request.
        host.Step();
        var frames = new List<long>();

        // A refused start still returns a handle, one that is not running, and the body is not
        // entered at all: frames stays empty.
        var routine = b.StartRoutine(Loop(() => null, frames));
        host.RunFor(1f);

        Assert.False(routine.IsRunning);
        Assert.Empty(frames);
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void StopRoutineIgnoresAnotherHostsRoutine()
    {
        var host = Host.Make();
        var a = Host.Add("a", new());
        var b = Host.Add("b", new());
        var routine = a.StartRoutine(Loop(() => null, new()));
        b.StopRoutine(routine);
        // A null handle is accepted and does nothing.
        b.StopRoutine(null);
        host.Step();
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void RoutineStoppingItselfEndsAtItsNextYield()
    {
        var host = Host.Make();
        var b = Host.Add("r", new());
        var log = new List<string>();
        // Declared apart from its assignment because Body captures it. Body reads it only after
        // its first yield, by which time StartRoutine has returned the handle.
        Routine? self = null;
        self = b.StartRoutine(Body());
        host.RunFor(1f);
        Assert.Equal(["a", "b"], log);
        Assert.False(self.IsRunning);

        IEnumerator Body()
        {
            log.Add("a");
            yield return null;
            log.Add("b");
            // Stops the routine from within; the body runs on to the next yield and is not
            // resumed, so "never" is not logged.
            b.StopRoutine(self);
            yield return null;
            log.Add("never");
        }
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// Notes the frame number on entry and at each resumption, so the list length is the number of
    /// resumptions plus one. The factory supplies a new wait for each yield.
    /// </summary>
    private static IEnumerator Loop(Func<object?> wait, List<long> frames)
    {
        while (true)
        {
            frames.Add(GameTime.FrameCount);
            yield return wait();
        }
    }

    /// <summary>
    /// Notes the time before each wait and once after the last, so two waits that have both ended
    /// leave three entries.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params Wait[] waits)
    {
        foreach (var w in waits)
        {
            log.Add($"{GameTime.SinceStart:0.##}");
            yield return w;
        }
        log.Add($"{GameTime.SinceStart:0.##}");
    }
}
