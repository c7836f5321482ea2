using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Rooms;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace RoomLoad;

/// <summary>
/// The cached-call flood: in each room one member sends cached calls of 7 kB as fast as the link takes them,
/// then a newcomer joins every room and is replayed its cache, then everyone leaves; round after round on one server.
/// The room server's resident memory is read before, after the flood, after the joins and after everyone
/// has gone.
/// </summary>
internal sealed class FloodRun(int rooms, int callsPerFlooder, int rounds)
{
    private const int CallBytes = 7 * 1024;

    private readonly SystemRoomClock _clock = new();
    private readonly List<RoomClient> _clients = [];
    private int _refused;
    private int _replayed;

    public void Run()
    {
        using var server = Coordinator.Start("server");
        var port = int.Parse(server.StandardOutput.ReadLine()!.Split(' ')[1], CultureInfo.InvariantCulture);
        Thread.Sleep(500);
        var before = ProcessProbe.ResidentBytes(server.Id);
        for (var round = 1; round <= rounds; round++) RunRound(server, port, round, before);
        server.Kill();
    }

    private void RunRound(Process server, int port, int round, long before)
    {
        _clients.Clear();
        _refused = 0;
        _replayed = 0;
        var flooders = Enumerable.Range(0, rooms).Select(_ => Connect(port)).ToList();
        for (var r = 0; r < rooms; r++) flooders[r].CreateRoom($"flood{r}", new RoomOptions { MaxPlayers = 4 });
        PumpUntil(() => flooders.All(c => c.InRoom), 30);
        var watch = Stopwatch.StartNew();
        Flood(flooders);
        var afterFlood = ProcessProbe.ResidentBytes(server.Id);
        var floodSeconds = watch.Elapsed.TotalSeconds;
        var joiners = Enumerable.Range(0, rooms).Select(_ => Connect(port)).ToList();
        foreach (var joiner in joiners) joiner.ObjectInstantiated += v => v.CallReceived += _ => _replayed++;
        for (var r = 0; r < rooms; r++) joiners[r].JoinRoom($"flood{r}");
        PumpUntil(() => joiners.All(c => c.InRoom), 60);
        PumpFor(2);
        var afterJoin = ProcessProbe.ResidentBytes(server.Id);
        foreach (var client in _clients) client.Disconnect();
        Thread.Sleep(3000);
        var afterLeave = ProcessProbe.ResidentBytes(server.Id);
        Console.WriteLine($"round {round}: rooms {rooms}, cached calls sent {rooms * callsPerFlooder} of {CallBytes / 1024} kB in {floodSeconds:F1} s, refused {_refused}, replayed to joiners {_replayed}");
        Console.WriteLine($"server resident memory: before {Mib(before)}, after the flood {Mib(afterFlood)}, after the joins {Mib(afterJoin)}, 3 s after everyone left {Mib(afterLeave)}");
    }

    private static string Mib(long bytes) => $"{bytes / (1024.0 * 1024):F0} MiB";

    private RoomClient Connect(int port)
    {
        var client = new RoomClient(new UdpClientTransport("127.0.0.1", port, timeoutSeconds: 30, pollDriven: true), _clock);
        client.RequestRefused += _ => _refused++;
        client.Connect("roomload", "1");
        _clients.Add(client);
        PumpUntil(() => client.IsConnected, 30);
        return client;
    }

    /// <summary>Sends in slices so the link's queue stays short; the server's answer to each call comes back as it goes.</summary>
    private void Flood(List<RoomClient> flooders)
    {
        var views = flooders.Select(c => c.Instantiate("Bot", Vector3.Zero, Quaternion.Identity)!).ToList();
        // Texts travel up to 1 kB each, so the 7 kB go as seven of them.
        var payload = Enumerable.Repeat<object>(new string('x', CallBytes / 7), 7).ToArray();
        for (var sent = 0; sent < callsPerFlooder; sent += 50)
        {
            foreach (var view in views)
                for (var i = 0; i < 50; i++) view.Call("Flood", CallTarget.OthersCached, payload);
            PumpFor(0.02);
        }
        PumpUntil(() => _refused >= rooms * callsPerFlooder - rooms * 100, 120);
    }

    private void PumpFor(double seconds)
    {
        var end = _clock.Now + seconds;
        while (_clock.Now < end) foreach (var client in _clients) client.Dispatch();
    }

    private void PumpUntil(Func<bool> done, double limitSeconds)
    {
        var end = _clock.Now + limitSeconds;
        while (!done())
        {
            if (_clock.Now > end) throw new TimeoutException("The flood did not get through in time.");
            foreach (var client in _clients) client.Dispatch();
        }
    }
}
