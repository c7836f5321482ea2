/*
 * Tests the frame-driven Job routines, JobManager and the main-thread Dispatcher by stepping the
 * engine's host by hand. Two kinds of time are kept apart: the host moves frames and game time,
 * while TimerClock stands in for Orrin.Util.Clock and moves only on Advance. Frames and Throws
 * supply the routines, and the tests subscribe to OnJobComplete to see when a job ends and whether
 * it counts as killed.
 */
using System.Collections;
using Engine;
using Orrin;

namespace PawnaraTests.Framework;

public sealed class JobTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TimerClock clock = new();

    /// <summary>
    /// The clock is a static of Orrin.Util and so outlives this object; Dispose has to put the
    /// system clock back or later tests would run on a clock that stands still.
    /// </summary>
    public JobTests() => Orrin.Util.Clock = clock;

    public void Dispose()
    {
        Orrin.Util.Clock = TimeProvider.System;
        world.Dispose();
    }

    /// <summary>
    /// Logs name and index just before each yield. An iterator runs only when it is advanced, so
    /// the log shows how far a job has driven it, and nothing is logged before the first step.
    /// </summary>
    private static IEnumerator Frames(int count, List<string>? log = null, string name = "")
    {
        for (var i = 0; i < count; i++)
        {
            log?.Add(name + i);
            yield return null;
        }
    }

    [Fact]
    public void AJobOfThreeFrameStepsCompletesNormallyOnceFourFramesAfterItsStart()
    {
        var completions = new List<(bool Killed, long Frame)>();
        // Create also starts the job. Subscribing afterwards is early enough here, because the
        // completion comes only some frames later.
        var job = Job.Create(Frames(3));
        job.OnJobComplete += killed => completions.Add((killed, GameTime.FrameCount));
        var started = GameTime.FrameCount;

        world.Host.RunFor(1f);

        // Three advances yield and a fourth finds the routine at its end, hence start + 4.
        Assert.Equal([(false, started + 4)], completions);
        Assert.False(job.IsRunning);
        Assert.Equal("[Job: IsRunning=False, IsPaused=False]", job.ToString());
    }

    [Fact]
    public void ADelayedKillEndsTheJobAtItsNextStepOnceTheDelayHasPassed()
    {
        var completions = new List<bool>();
        // A routine this long cannot end by itself within the test, so a completion can only come
        // from the kill.
        var job = Job.Create(Frames(int.MaxValue));
        job.OnJobComplete += completions.Add;
        job.Kill(0.5f);

        // A full second of frames passes without effect, since the delay of the kill runs on the
        // clock that has not moved.
        world.Host.RunFor(1f);
        Assert.Empty(completions);

        // Exactly the delay, which is enough because a timer fires when its due time is equal to
        // now. The step after it lets the job act on the kill.
        clock.Advance(TimeSpan.FromMilliseconds(500));
        world.Host.Step();

        Assert.Equal([true], completions);
        Assert.True(job.IsKilled);
    }

    [Fact]
    public void APausedJobHoldsItsRoutineAndAKillWhilePausedEndsItAtTheNextFrame()
    {
        var log = new List<string>();
        var completions = new List<bool>();
        var job = Job.Create(Frames(10, log));
        job.OnJobComplete += completions.Add;
        world.Host.Step();
        world.Host.Step();
        job.Pause();
        var stepsBeforePause = log.Count;

        world.Host.RunFor(1f);
        Assert.Equal(stepsBeforePause, log.Count);

        // The job is never resumed, so the kill has to get through the pause by itself.
        job.Kill();
        world.Host.Step();
        Assert.Equal([true], completions);
    }

    [Fact]
    public void ChildJobsRunAfterTheRoutineTheLastAddedFirst()
    {
        var log = new List<string>();
        // Passing false keeps the job from starting, so the children can be added and removed
        // before Start.
        var job = new Job(Frames(1, log, "parent"), false);
        job.CreateAndAddChildJob(Frames(1, log, "first"));
        var removed = job.CreateAndAddChildJob(Frames(1, log, "removed"));
        job.CreateAndAddChildJob(Frames(1, log, "last"));
        job.RemoveChildJob(removed);
        var completed = false;
        job.OnJobComplete += _ => completed = true;

        job.Start();
        world.Host.RunFor(1f);

        // The parent's routine comes first, then the children from the last added back to the
        // first; the removed one leaves no entry.
        Assert.Equal(["parent0", "last0", "first0"], log);
        Assert.True(completed);
    }

    [Fact]
    public void AJobWhoseRoutineThrowsStillCompletesAndSaysWhy()
    {
        var completions = new List<bool>();
        var job = Job.Create(Throws());
        job.OnJobComplete += completions.Add;

        world.Host.RunFor(0.5f);

        // A routine that throws is reported with the same true as a killed one; Error is what
        // tells them apart.
        Assert.Equal([true], completions);
        Assert.IsType<InvalidDataException>(job.Error);
        Assert.False(job.IsRunning);
    }

    [Fact]
    public void KillingAllJobsStopsThemWithoutACompletion()
    {
        var completions = new List<bool>();
        var steps = new List<string>();
        Job.Create(Frames(int.MaxValue, steps)).OnJobComplete += completions.Add;

        world.Host.Step();
        JobManager.KillAllJobs();
        var stepsAtKill = steps.Count;
        world.Host.RunFor(0.5f);

        // Without this check a job that had never run would pass the next line with 0 equal to 0.
        Assert.NotEqual(0, stepsAtKill);
        Assert.Equal(stepsAtKill, steps.Count);
        Assert.Empty(completions);
    }

    [Fact]
    public void ActionsPostedFromAnyThreadRunOnTheMainThreadOneAFrameOldestFirst()
    {
        var ran = new List<int>();
        Dispatcher.Initialize();
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();

        // The posts may come from several threads in any order. The two lists need no lock because
        // the actions run one at a time on the main thread.
        Parallel.For(0, 40, i => Dispatcher.Instance.ToMainThread(() =>
        {
            ran.Add(i);
            threads.Add(Environment.CurrentManagedThreadId);
        }));
        world.Host.Step();
        Assert.Single(ran);
        world.Host.RunFor(1f);

        // Sorted before comparing, because the order of the parallel posts is not known; this
        // checks that none is lost or run twice.
        Assert.Equal(Enumerable.Range(0, 40), ran.Order());
        Assert.All(threads, t => Assert.Equal(main, t));
    }

    [Fact]
    public void ThreeActionsPostedInOneFrameRunInTheNextThreeFrames()
    {
        Dispatcher.Initialize();
        var ran = new List<(string Name, long Frame)>();
        foreach (var name in new[] { "a", "b", "c" })
            Dispatcher.Instance.ToMainThread(() => ran.Add((name, GameTime.FrameCount)));
        // No frame has passed since the posts, so this is also the frame they were made in.
        var now = GameTime.FrameCount;

        world.Host.RunFor(0.1f);

        Assert.Equal([("a", now + 1), ("b", now + 2), ("c", now + 3)], ran);
    }

    [Fact]
    public void ADelayedActionWaitsItsSecondsOfGameTime()
    {
        Dispatcher.Initialize();
        var ran = false;
        Dispatcher.ToMainThreadAfterDelay(2, () => ran = true);

        // 1.9 seconds is short of the delay and 2.1 is past it. The manual clock stays put, so the
        // wait is measured in the host's time.
        world.Host.RunFor(1.9f);
        Assert.False(ran);
        world.Host.RunFor(0.2f);
        Assert.True(ran);
    }

    private static IEnumerator Throws()
    {
        // The yield puts the throw into a later step, so it happens while the job is running and
        // not when it is created.
        yield return null;
        throw new InvalidDataException("broken");
    }

    /// <summary>A clock whose timers fire only when the test moves it.</summary>
    private sealed class TimerClock : TimeProvider
    {
        private readonly List<ManualTimer> timers = new();
        private DateTimeOffset now = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// The due time is fixed from the present manual time and the period is not used, so a
        /// timer fires once at most.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new ManualTimer(callback, state, now + dueTime, timers);
            timers.Add(timer);
            return timer;
        }

        public void Advance(TimeSpan by)
        {
            // Time moves before the timers fire, so a callback that asks for the time sees the new
            // one.
            now += by;
            // Goes over a copy, because a timer takes itself off the list when it fires and a
            // callback may dispose others.
            foreach (var timer in timers.ToArray())
                if (timer.Due <= now)
                    timer.Fire();
        }

        private sealed class ManualTimer(TimerCallback callback, object? state, DateTimeOffset due, List<ManualTimer> owner) : ITimer
        {
            public DateTimeOffset Due { get; } = due;

            public void Fire()
            {
                // Taken off before the callback runs, so nothing the callback does can make it
                // fire again.
                owner.Remove(this);
                callback(state);
            }

            /// <summary>
            /// False tells the caller that the timer was not changed; it keeps its first due time.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period) => false;

            public void Dispose() => owner.Remove(this);

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
