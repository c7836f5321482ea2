using System.Numerics;
using Rooms;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace RoomLoad;

/// <summary>
/// One load process: its clients connect and fill rooms of the given size from one thread, then several
/// worker threads each drive a share of them, every client sending one call every 0.5 s to the others of
/// its room. Receivers time the relay from the send stamp inside the call.
/// </summary>
internal sealed class LoadProcess(int port, int clients, int roomSize, int index, double measureSeconds, int threads)
{
    private const double WarmUpSeconds = 1;

    private readonly List<RoomClient> _clients = [];
    private readonly SystemRoomClock _clock = new();
    private readonly List<LoadWorker> _workers = [];

    public void Run()
    {
        for (var w = 0; w < threads; w++) _workers.Add(new LoadWorker(w, threads, _clock));
        ConnectAll();
        JoinRooms();
        Console.WriteLine("READY");
        var views = _clients.Select(c => c.Instantiate("Bot", Vector3.Zero, Quaternion.Identity)!).ToList();
        var running = _workers.Select((worker, w) =>
        {
            var share = views.Where((_, i) => WorkerOf(i) == w).ToList();
            var thread = new Thread(() => worker.Run(share, WarmUpSeconds, measureSeconds)) { Name = $"load {w}" };
            thread.Start();
            return thread;
        }).ToList();
        foreach (var thread in running) thread.Join();
        var histogram = new LatencyHistogram();
        foreach (var worker in _workers) histogram.Merge(worker.Histogram.Serialize());
        // The server removes a client it has not heard from in time, so the run says how many it lost.
        Console.WriteLine($"RESULT {_workers.Sum(w => w.Sent)} {histogram.Count} {_clients.Count(c => !c.InRoom)}");
        Console.WriteLine($"HIST {histogram.Serialize()}");
        foreach (var client in _clients) client.Disconnect();
    }

    private int WorkerOf(int client) => (int)((long)client * threads / clients);

    private void ConnectAll()
    {
        for (var i = 0; i < clients; i++)
        {
            var transport = new UdpClientTransport("127.0.0.1", port, timeoutSeconds: 30, pollDriven: true);
            var client = new RoomClient(transport, _clock);
            _workers[WorkerOf(i)].Add(client);
            client.Connect("roomload", "1");
            _clients.Add(client);
            if (i % 100 == 99) PumpUntil(() => _clients.All(c => c.IsConnected), 60);
        }
        PumpUntil(() => _clients.All(c => c.IsConnected), 60);
    }

    /// <summary>
    /// Every room is created first, then joined: one at a time took a round trip each, and with several
    /// servers most creates and joins also move the client to its room's server.
    /// </summary>
    private void JoinRooms()
    {
        foreach (var client in _clients)
        {
            client.CreateRoomFailed += e => throw new InvalidOperationException($"A create failed: {e.Message}");
            client.JoinRoomFailed += e => throw new InvalidOperationException($"A join failed: {e.Message}");
        }
        var creators = _clients.Where((_, i) => i % roomSize == 0).ToList();
        for (var i = 0; i < creators.Count; i++) creators[i].CreateRoom(RoomName(i), new RoomOptions { MaxPlayers = (byte)roomSize });
        PumpUntil(() => creators.All(c => c.InRoom), 60);
        for (var i = 0; i < _clients.Count; i++)
            if (i % roomSize != 0) _clients[i].JoinRoom(RoomName(i / roomSize));
        PumpUntil(() => _clients.All(c => c.InRoom), 60);
    }

    private string RoomName(int room) => $"p{index}-r{room}";

    private void PumpUntil(Func<bool> done, double limitSeconds)
    {
        var end = _clock.Now + limitSeconds;
        while (!done())
        {
            if (_clock.Now > end) throw new TimeoutException("The load clients did not get through in time.");
            foreach (var client in _clients) client.Dispatch();
        }
    }
}
