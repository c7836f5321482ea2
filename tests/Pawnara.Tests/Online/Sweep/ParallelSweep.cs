using System.Collections.Concurrent;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// Plays scenarios on several threads at once. A table shares nothing with another (its own
/// network, server, bot service and clients, each client in a load context it alone uses), so
/// each thread plays its tables one after another while the others do the same.
/// </summary>
internal static class ParallelSweep
{
    private const int StackBytes = 16 * 1024 * 1024;

    public static IReadOnlyList<SweepResult> Play(IReadOnlyList<int> seeds, int threads)
    {
        var queue = new ConcurrentQueue<int>(seeds);
        var results = new ConcurrentBag<SweepResult>();
        var workers = Enumerable.Range(0, Math.Min(threads, seeds.Count)).Select(_ => new Thread(() =>
        {
            while (queue.TryDequeue(out var seed))
                results.Add(SweepRun.Play(SweepScenario.Make(seed)));
        }, StackBytes)).ToList();
        workers.ForEach(static w => w.Start());
        workers.ForEach(static w => w.Join());
        return results.OrderBy(static r => r.Scenario.Seed).ToList();
    }
}
