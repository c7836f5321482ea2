/*
 * Makes callbacks, routines and delayed calls throw, then checks the log and what kept running.
 * Faulty throws at just the one point named by its constructor argument, while a recorder on
 * another object counts the frames that still ran. The other two tests fail one routine beside a
 * healthy one, and one repeating call. Frames last 0.25 s, so RunFor(1f) makes four of them.
 */
using System.Collections;

namespace Engine.Tests.Core;

/// <summary>A failure in one behaviour's code is logged with its object's name and ends only that piece of code.</summary>
public class IsolationTests
{
    [Theory]
    [InlineData("created")]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("routine")]
    [InlineData("routine condition")]
    [InlineData("delayed call")]
    [InlineData("destroyed")]
    public void FailureIsLoggedAndTheFrameLoopGoesOn(string where)
    {
        var host = Host.Make();
        var journal = new List<string>();
        var bystander = Host.Add("Bystander", journal);
        var faulty = new SceneObject("Faulty").AddComponent(new Faulty(where));
        // These four frames and the one after Destroy give the five Bystander frames expected
        // below. The extra step is also what brings OnDestroyed, so the "destroyed" case fails
        // only there.
        host.RunFor(1f);
        faulty.Object.Destroy();
        host.Step();

        Assert.True(host.World.LogSink.Contains("'Faulty'"), string.Join("\n", host.World.LogSink.Lines));
        Assert.True(host.World.LogSink.Contains("faulty " + where));
        Assert.Equal(5, journal.Count(j => j == "Bystander:frame"));
        Assert.True(bystander.IsStarted);
    }

    [Fact]
    public void FailingRoutineEndsButItsHostAndOtherRoutinesGoOn()
    {
        var host = Host.Make();
        var journal = new List<string>();
        var b = Host.Add("Host", journal);
        var ticks = 0;
        var failing = b.StartRoutine(FailsOnSecondStep());
        var healthy = b.StartRoutine(Counts());

        host.RunFor(1f);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        // StartRoutine runs the body to its first yield at once, so ticks is 1 before any frame
        // and the four frames bring it to 5.
        Assert.Equal(5, ticks);
        Assert.Equal(4, journal.Count(j => j == "Host:frame"));
        Assert.Contains(host.World.LogSink.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Host'") && l.Text.Contains("second step"));

        IEnumerator FailsOnSecondStep()
        {
            yield return null;
            // Reached in the first frame, because the part before the yield already ran inside
            // StartRoutine.
            throw new InvalidOperationException("second step");
        }

        IEnumerator Counts()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void FailingRepeatingCallGoesOnRepeating()
    {
        var host = Host.Make();
        var c = new SceneObject("Caller").AddComponent<Caller>();
        // Due at 0.25, 0.5, 0.75 and 1 s, hence four log entries: a throw does not cancel the
        // repetition.
        c.InvokeRepeating(nameof(Caller.Boom), 0.25f, 0.25f);
        host.RunFor(1f);
        Assert.True(c.IsInvoking(nameof(Caller.Boom)));
        Assert.Equal(4, host.World.LogSink.Lines.Count(l => l.Text.Contains("'Caller'") && l.Text.Contains("boom")));
    }

    private sealed class Faulty(string where) : SceneBehaviour
    {
        protected internal override void OnCreated() => FailIf("created");
        protected internal override void OnStart()
        {
            // When this throws, neither the routine nor the delayed call below is set up.
            FailIf("start");
            StartRoutine(Body());
            Invoke(nameof(Later), 0.25f);
        }

        protected internal override void OnFrame() => FailIf("frame");
        protected internal override void OnDestroyed() => FailIf("destroyed");

        private void Later() => FailIf("delayed call");

        private IEnumerator Body()
        {
            yield return null;
            FailIf("routine");
            // The condition is evaluated while the iterator is suspended, not as a step of its
            // body, which makes its failure a case apart from "routine". It never returns true, so
            // the routine stays at this wait.
            yield return new WaitUntil(() =>
            {
                FailIf("routine condition");
                return false;
            });
        }

        private void FailIf(string here)
        {
            if (here == where)
                throw new InvalidOperationException("faulty " + here);
        }
    }
}
