using System.Diagnostics;
using System.Globalization;

namespace RoomLoad;

/// <summary>
/// Starts the room server (or several sharing a directory in a Redis of its own) and the load processes on
/// loopback, waits until every client sits in a room, measures the servers' CPU and memory over the calling
/// window and adds up the relay delays. With several servers load process i connects to server i mod n, and
/// the directory places the rooms, so members reach their room's server by hand-off.
/// </summary>
internal sealed class Coordinator(int clients, int processes, double seconds, int threads, int servers = 0)
{
    public void Run()
    {
        using var redis = servers > 0 ? new RedisProcess() : null;
        var started = Enumerable.Range(0, Math.Max(1, servers)).Select(i => Start(redis == null ? "server" : $"server {redis.Endpoint}", ServerCpus(i))).ToList();
        try
        {
            Run(started, redis);
        }
        finally
        {
            foreach (var server in started) server.Kill();
        }
    }

    private void Run(List<Process> started, RedisProcess? redis)
    {
        var ports = started.Select(s => int.Parse(s.StandardOutput.ReadLine()!.Split(' ')[1], CultureInfo.InvariantCulture)).ToList();
        Thread.Sleep(500);
        var ids = started.Select(s => s.Id).ToList();
        var baseRss = ids.Sum(ProcessProbe.ResidentBytes);
        var perProcess = clients / processes;
        var loads = Enumerable.Range(0, processes)
            .Select(i => Start($"load {ports[i % ports.Count]} {perProcess} {(i % 2 == 0 ? 2 : 4)} {i} {seconds.ToString(CultureInfo.InvariantCulture)} {threads}", LoadCpus))
            .ToList();
        foreach (var load in loads) Expect(load, "READY");
        var rss = ids.Sum(ProcessProbe.ResidentBytes);
        var cpuStart = ids.Sum(ProcessProbe.CpuSeconds);
        var watch = Stopwatch.StartNew();
        var histogram = new LatencyHistogram();
        long sent = 0;
        var dropped = 0;
        foreach (var load in loads)
        {
            var result = Expect(load, "RESULT").Split(' ');
            sent += long.Parse(result[1], CultureInfo.InvariantCulture);
            dropped += int.Parse(result[3], CultureInfo.InvariantCulture);
            histogram.Merge(Expect(load, "HIST")[4..]);
        }
        var cpu = (ids.Sum(ProcessProbe.CpuSeconds) - cpuStart) / watch.Elapsed.TotalSeconds;
        foreach (var load in loads) load.WaitForExit();
        if (redis != null) Console.WriteLine($"servers {ids.Count} sharing a directory; CPU per server {cpu / ids.Count * 100:F0}% of one core on average");
        Report(perProcess * processes, dropped, sent, histogram, cpu, (rss - baseRss) / (double)(perProcess * processes));
    }

    private void Report(int connected, int dropped, long sent, LatencyHistogram histogram, double cpu, double bytesPerClient)
    {
        var window = seconds + 1;
        Console.WriteLine($"clients {connected} (half in 2-player rooms, half in 4-player rooms), {dropped} out of their room at the end");
        Console.WriteLine($"calls sent {sent} ({sent / seconds:F0}/s), relayed deliveries {histogram.Count} ({histogram.Count / seconds:F0}/s)");
        Console.WriteLine($"relay latency p50 {histogram.Percentile(0.50):F2} ms, p99 {histogram.Percentile(0.99):F2} ms, p99.9 {histogram.Percentile(0.999):F2} ms");
        Console.WriteLine($"server CPU {cpu * 100:F0}% of one core over ~{window:F0} s; memory {bytesPerClient / 1024:F1} KiB per client");
    }

    // ROOMLOAD_SERVER_CPUS="0,1,2,3" gives server i the i-th CPU of the list, ROOMLOAD_LOAD_CPUS="4-14" the load
    // processes a CPU set of their own, so the load cannot take a server's core. Unset, nothing is pinned.
    private static string? LoadCpus => Environment.GetEnvironmentVariable("ROOMLOAD_LOAD_CPUS");

    private static string? ServerCpus(int index)
    {
        var list = Environment.GetEnvironmentVariable("ROOMLOAD_SERVER_CPUS")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return list is { Length: > 0 } ? list[index % list.Length] : null;
    }

    internal static Process Start(string arguments, string? cpus = null)
    {
        var self = Path.Combine(AppContext.BaseDirectory, "RoomLoad.dll");
        var command = $"\"{self}\" {arguments}";
        // taskset sets the CPUs before the runtime starts, so every thread of the process inherits them.
        var info = cpus == null
            ? new ProcessStartInfo("dotnet", command)
            : new ProcessStartInfo("taskset", $"-c {cpus} dotnet {command}");
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        return Process.Start(info)!;
    }

    private static string Expect(Process process, string prefix)
    {
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
        throw new InvalidOperationException($"A load process ended before it said {prefix}.");
    }
}
