/*
 * Run starts a private Redis, connects and registers one RoomDirectory per simulated server, and
 * gives each its own thread and histogram. Search then places requests back to back until the
 * shared stopwatch passes the limit. No two threads write to the same histogram, so they are
 * filled without locks and merged only after the threads have been joined.
 */
using System.Diagnostics;
using Rooms;
using Rooms.Cluster;
using Rooms.ServerCore;

namespace RoomLoad;

/// <summary>
/// The directory alone, without clients or UDP: each thread plays one room server's thread, placing
/// join-or-create searches for 4-player rooms one after another and waiting for each answer, as a server
/// does. Rooms fill and stay full, so each search sees the few rooms that still have a place.
/// </summary>
internal sealed class DirectoryRun(int servers, double seconds)
{
    public void Run()
    {
        using var redis = new RedisProcess();
        var options = new DirectoryOptions { Endpoint = redis.Endpoint };
        var directories = Enumerable.Range(0, servers).Select(_ => RoomDirectory.Connect(options, _ => { })).ToList();
        for (var i = 0; i < servers; i++) directories[i].Register("127.0.0.1", 10_000 + i, 0);
        var histograms = directories.Select(_ => new LatencyHistogram()).ToList();
        // Holds the starting reading until the second one below turns it into the CPU time spent
        // in the window, which leaves out connecting and registering.
        var redisCpu = ProcessProbe.CpuSeconds(redis.ProcessId);
        var watch = Stopwatch.StartNew();
        var threads = directories.Select((d, i) => new Thread(() => Search(d, i, histograms[i], watch)) { Name = $"directory {i}" }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        // Read after the joins, so it covers searches that began before the limit and ended past
        // it; the rates divide by this, not by the nominal seconds.
        var window = watch.Elapsed.TotalSeconds;
        redisCpu = ProcessProbe.CpuSeconds(redis.ProcessId) - redisCpu;
        foreach (var directory in directories) directory.Dispose();
        var all = new LatencyHistogram();
        foreach (var histogram in histograms) all.Merge(histogram.Serialize());
        Console.WriteLine($"servers {servers}, each placing join-or-create searches one after another, {window:F0} s");
        Console.WriteLine($"placements {all.Count} ({all.Count / window:F0}/s, {all.Count / window / servers:F0}/s per server)");
        Console.WriteLine($"placement p50 {all.Percentile(0.50):F2} ms, p99 {all.Percentile(0.99):F2} ms; Redis CPU {redisCpu / window * 100:F0}% of one core");
    }

    private void Search(RoomDirectory directory, int index, LatencyHistogram histogram, Stopwatch watch)
    {
        var world = DirectoryKeys.World("roomload", "1");
        var properties = new Dictionary<string, object> { ["C1"] = 4, ["C2"] = 0, ["C3"] = 100 };
        var random = new Random(index);
        RoomFilter.TryParse("C1 = 4 AND C2 = 0", out var filter, out _);
        for (var n = 0; watch.Elapsed.TotalSeconds < seconds; n++)
        {
            // The index keeps names apart between threads and n within one, so no two searches
            // offer the same room name.
            var name = $"d{index}-{n}";
            var create = new RoomRequest(name, Lobby.DefaultLobby, 4, true, true, 0, properties, ["C1", "C2", "C3"], []);
            var request = new PlaceRequest(PlaceMode.RandomOrCreate, world, Lobby.DefaultLobby, name, 4, filter.Postfix)
            {
                Create = create,
                Settings = create.ToBytes(),
            };
            var started = Stopwatch.GetTimestamp();
            var placement = directory.Place(request, random.Next());
            histogram.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // Nothing on this thread catches the exception, so one failed placement ends the
            // process rather than skewing the figures.
            if (placement.Outcome != PlaceOutcome.Placed) throw new InvalidOperationException($"A placement failed: {placement.Outcome}");
        }
    }
}
