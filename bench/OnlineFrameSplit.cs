using System.Diagnostics;

namespace Bench;

/// <summary>
/// Where an online match frame goes: the frame of <see cref="OnlineMatchFrameBench"/> cut into
/// its harness parts and its client parts, each timed on its own and its allocation counted,
/// over matches set up as the benchmark sets them up. Each match is one line, so the first
/// (the JIT's cold code) stands apart from the steady ones after it.
/// </summary>
public static class OnlineFrameSplit
{
    public static void Run(int matches)
    {
        var bench = new OnlineMatchFrameBench();
        bench.Setup();
        try
        {
            for (var m = 1; m <= matches; m++)
                Console.WriteLine($"match {m}: {Measure(bench)}");
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static string Measure(OnlineMatchFrameBench bench)
    {
        var clock = Stopwatch.StartNew();
        bench.StartMatch();
        var setUp = clock.Elapsed.TotalMilliseconds;
        // In the benchmark frame's order.
        (string Name, bool Client, Action Run)[] parts =
        [
            ("network and room server", false, bench.StepNetwork),
            ("other player", false, bench.StepOther),
            ("client world frame", true, bench.StepClient),
            ("turn answers", false, bench.AnswerOwnTurn),
            ("client widget pass", true, () => bench.DrawClient()),
        ];
        var ticks = new long[parts.Length];
        var bytes = new long[parts.Length];
        var allocating = 0;
        for (var f = 0; f < OnlineMatchFrameBench.FramesPerIteration; f++)
        {
            if (RunFrame(parts, ticks, bytes))
                allocating++;
        }
        bench.CheckMatchRanOn();
        return $"set-up {setUp:F0} ms; a frame: " + string.Join(", ", parts.Select((p, i) => $"{p.Name} {Micros(ticks[i]):F1} µs {Bytes(bytes[i]):F0} B"))
            + $"; harness {Micros(Sum(parts, ticks, false)):F1} µs, client {Micros(Sum(parts, ticks, true)):F1} µs"
            + $"; the client allocated in {allocating} of {OnlineMatchFrameBench.FramesPerIteration} frames";
    }

    /// <summary>One frame, part by part; whether the client's parts allocated anything in it.</summary>
    private static bool RunFrame((string Name, bool Client, Action Run)[] parts, long[] ticks, long[] bytes)
    {
        var clientAllocated = false;
        for (var i = 0; i < parts.Length; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            parts[i].Run();
            ticks[i] += Stopwatch.GetTimestamp() - started;
            var made = GC.GetAllocatedBytesForCurrentThread() - allocated;
            bytes[i] += made;
            clientAllocated |= parts[i].Client && made > 0;
        }
        return clientAllocated;
    }

    private static long Sum((string Name, bool Client, Action Run)[] parts, long[] ticks, bool client) =>
        parts.Select((p, i) => p.Client == client ? ticks[i] : 0).Sum();

    private static double Micros(long ticks) => ticks * 1e6 / Stopwatch.Frequency / OnlineMatchFrameBench.FramesPerIteration;

    private static double Bytes(long bytes) => (double)bytes / OnlineMatchFrameBench.FramesPerIteration;
}
