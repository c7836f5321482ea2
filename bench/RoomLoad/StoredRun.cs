using System.Diagnostics;
using System.Globalization;
using Rooms.Time;

namespace RoomLoad;

/// <summary>
/// The worst case of what connections make the server keep: every client alone in a room of its own with the
/// room's properties, its own and the room's cache filled to their caps (<see cref="StoredClient"/>). The room
/// server's resident memory is read before the first connection, once every client has filled its caps, and
/// 12 s after all have left.
/// </summary>
internal sealed class StoredRun(int clients, int textLength)
{
    private const int Batch = 500;

    private readonly SystemRoomClock _clock = new();

    public void Run()
    {
        using var server = Coordinator.Start("server");
        var port = int.Parse(server.StandardOutput.ReadLine()!.Split(' ')[1], CultureInfo.InvariantCulture);
        Thread.Sleep(500);
        var before = ProcessProbe.ResidentBytes(server.Id);
        var all = new List<StoredClient>();
        var watch = Stopwatch.StartNew();
        while (all.Count < clients)
        {
            var batch = Enumerable.Range(all.Count, Math.Min(Batch, clients - all.Count)).Select(i => new StoredClient(port, i, textLength, _clock)).ToList();
            all.AddRange(batch);
            PumpUntil(all, () => batch.All(c => c.IsDone), 60);
        }
        PumpFor(all, 2);
        var filled = ProcessProbe.ResidentBytes(server.Id);
        var kept = Enumerable.Range(0, 3).Select(k => all.Average(c => c.Kept[k])).ToList();
        foreach (var client in all) client.Client.Disconnect();
        PumpFor(all, 0.5);
        Thread.Sleep(12_000);
        var left = ProcessProbe.ResidentBytes(server.Id);
        server.Kill();
        Console.WriteLine($"clients {clients}, each alone in its room, texts from {textLength} characters down, filled in {watch.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine($"kept per client: {kept[0]:F1} room properties, {kept[1]:F1} player properties, {kept[2]:F1} cached calls");
        Console.WriteLine($"server resident memory: before {Mib(before)}, filled {Mib(filled)}, 12 s after all left {Mib(left)}");
        Console.WriteLine($"growth per client {(filled - before) / 1024.0 / clients:F1} KiB; at 20,000 connections about {(filled - before) / (double)clients * 20_000 / (1024 * 1024):F0} MiB");
    }

    private static string Mib(long bytes) => $"{bytes / (1024.0 * 1024):F0} MiB";

    private void PumpFor(List<StoredClient> clients, double seconds)
    {
        var end = _clock.Now + seconds;
        while (_clock.Now < end) foreach (var client in clients) client.Step();
    }

    private void PumpUntil(List<StoredClient> clients, Func<bool> done, double limitSeconds)
    {
        var end = _clock.Now + limitSeconds;
        while (!done())
        {
            if (_clock.Now > end) throw new TimeoutException("The clients did not fill their caps in time.");
            foreach (var client in clients) client.Step();
        }
    }
}
