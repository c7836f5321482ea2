/*
 * Adds calls to a ReplayQueue, each with a name, a function that answers with a ReplayState and an
 * action that records the name, then pumps the queue by hand with chosen seconds and compares the
 * recorded names.
 */
using Pawnara;

namespace PawnaraTests.Online.Match;

/// <summary>Peers' calls run one after another as each seat can take them, never skipped or reordered.</summary>
public sealed class ReplayQueueTests
{
    [Fact]
    public void ABacklogRunsInArrivalOrderEachAsSoonAsItsSeatCanTakeIt()
    {
        var queue = new ReplayQueue();
        var ran = new List<string>();
        var seatReady = false;
        queue.Add("die", () => seatReady ? ReplayState.Run : ReplayState.Wait, () => ran.Add("die"));
        // This call and the next are ready from the start, so an empty list after the first pump
        // shows that the waiting head holds them back.
        queue.Add("token", () => ReplayState.Run, () => ran.Add("token"));
        queue.Add("turn end", () => ReplayState.Run, () => ran.Add("turn end"));

        queue.Pump(0.5f);
        Assert.Empty(ran);

        seatReady = true;
        queue.Pump(0.016f);
        Assert.Equal(["die", "token", "turn end"], ran);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void AHeadItsSeatNeverTakesIsDroppedAfterAWhileAndTheRestRun()
    {
        var queue = new ReplayQueue();
        var ran = new List<string>();
        queue.Add("stale", () => ReplayState.Wait, () => ran.Add("stale"));
        queue.Add("next", () => ReplayState.Run, () => ran.Add("next"));

        // The last step begins below StaleAfter - 1, so the time pumped here stays under
        // StaleAfter - 0.5 and the head still blocks. The two seconds after the loop carry it past
        // the limit, and that same pump runs the next call.
        for (var t = 0f; t < ReplayQueue.StaleAfter - 1; t += 0.5f)
            queue.Pump(0.5f);
        Assert.Empty(ran);
        queue.Pump(2f);

        Assert.Equal(["next"], ran);
    }

    [Fact]
    public void DoneAndDroppedCallsDoNotRunAndDoNotBlock()
    {
        var queue = new ReplayQueue();
        var ran = new List<string>();
        queue.Add("done", () => ReplayState.Done, () => ran.Add("done"));
        queue.Add("dropped", () => ReplayState.Drop, () => ran.Add("dropped"));
        queue.Add("last", () => ReplayState.Run, () => ran.Add("last"));

        // With zero seconds pumped, nothing can go stale, so the first two calls leave the queue
        // by their state alone.
        queue.Pump(0);

        Assert.Equal(["last"], ran);
    }
}
