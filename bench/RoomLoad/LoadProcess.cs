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
    private const int RoomsPerBatch = 25;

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
    /// Rooms are created and then joined a batch at a time: one room at a time took a round trip each, and
    /// with several servers most creates and joins also move the client to its room's server; all at once,
    /// thousands of clients moving together outran the connection set-up.
    /// </summary>
    private void JoinRooms()
    {
        foreach (var client in _clients)
        {
            client.CreateRoomFailed += e => throw new InvalidOperationException($"A create failed: {e.Message}");
            client.JoinRoomFailed += e => throw new InvalidOperationException($"A join failed: {e.Message}");
        }
        var rooms = (_clients.Count + roomSize - 1) / roomSize;
        for (var first = 0; first < rooms; first += RoomsPerBatch)
        {
            var batch = Enumerable.Range(first, Math.Min(RoomsPerBatch, rooms - first)).ToList();
            var creators = batch.Select(r => _clients[r * roomSize]).ToList();
            for (var i = 0; i < batch.Count; i++) creators[i].CreateRoom(RoomName(batch[i]), new RoomOptions { MaxPlayers = (byte)roomSize });
            PumpUntil(() => creators.All(c => c.InRoom), 60);
            var joiners = batch.SelectMany(r => _clients.Skip(r * roomSize + 1).Take(roomSize - 1).Select(c => (Client: c, Room: r))).ToList();
            foreach (var (client, room) in joiners) client.JoinRoom(RoomName(room));
            PumpUntil(() => joiners.All(j => j.Client.InRoom), 60);
        }
    }

    private string RoomName(int room) => $"p{index}-r{room}";

    private void PumpUntil(Func<bool> done, double limitSeconds)
    {
        var end = _clock.Now + limitSeconds;
        while (!done())
        {
            if (_clock.Now > end)
                throw new TimeoutException($"The load clients did not get through in time: {_clients.Count(c => c.InRoom)} in rooms, {_clients.Count(c => !c.IsConnected)} disconnected.");
            foreach (var client in _clients) client.Dispatch();
        }
    }
}
