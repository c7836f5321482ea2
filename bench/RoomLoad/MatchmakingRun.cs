/*
 * Run starts Redis and the room servers, spreads the clients over them and drives every client
 * from one thread through Pump. Search stamps the time and sends the request; a join then records
 * the time since that stamp, a failure searches again, and a client that Pump finds in a full room
 * leaves and searches once more. The _measuring flag keeps warm-up and teardown out of the
 * figures.
 */
using System.Diagnostics;
using Rooms;
using Rooms.Cluster;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace RoomLoad;

/// <summary>
/// Matchmaking through the shared directory: clients spread over several servers search with join-or-create
/// for 4-player rooms, leave once their room is full and search again, so every search is a run of the
/// directory's script and most rooms fill with members handed off from other servers.
/// </summary>
internal sealed class MatchmakingRun(int servers, int clients, double seconds)
{
    private const double WarmUpSeconds = 1;
    private static readonly RoomOptions Room = new()
    {
        MaxPlayers = 4,
        CustomProperties = new Dictionary<string, object> { ["C1"] = 4, ["C2"] = 0, ["C3"] = 100 },
        LobbyListedNames = ["C1", "C2", "C3"],
    };

    private readonly SystemRoomClock _clock = new();
    private readonly LatencyHistogram _histogram = new();
    private readonly List<RoomClient> _clients = [];
    /// <summary>
    /// Indexed like _clients and overwritten by each search, so after a failure the time is
    /// measured from the retry.
    /// </summary>
    private double[] _searchedAt = [];
    private bool _measuring;
    private readonly Dictionary<string, int> _failures = [];
    /// <summary>
    /// Shared by all clients, so each search offers a room name not used before in this run.
    /// </summary>
    private int _names;

    public void Run()
    {
        using var redis = new RedisProcess();
        // All clients connect from loopback and so share one address, which is why the per-address
        // limit is lifted.
        var options = new ServerOptions { MaxConnectionsPerAddress = int.MaxValue, Directory = new DirectoryOptions { Endpoint = redis.Endpoint } };
        var hosts = Enumerable.Range(0, servers).Select(_ => EmbeddedRoomServer.Start(port: 0, options: options, timeoutSeconds: 30)).ToList();
        _searchedAt = new double[clients];
        for (var i = 0; i < clients; i++) Add(i, hosts[i % servers].Port);
        Pump(() => _clients.All(c => c.IsConnected), 60);
        for (var i = 0; i < clients; i++) Search(i);
        // The condition is never true, so this simply runs the clients for the warm-up time while
        // rooms begin to fill.
        Pump(() => false, WarmUpSeconds);
        _measuring = true;
        var redisCpu = ProcessProbe.CpuSeconds(redis.ProcessId);
        var watch = Stopwatch.StartNew();
        Pump(() => false, seconds);
        var window = watch.Elapsed.TotalSeconds;
        redisCpu = ProcessProbe.CpuSeconds(redis.ProcessId) - redisCpu;
        // Cleared before the disconnects, so that nothing they set off is counted.
        _measuring = false;
        foreach (var client in _clients) client.Disconnect();
        foreach (var host in hosts) host.Dispose();
        Console.WriteLine($"servers {servers}, clients {clients} searching with join-or-create for 4-player rooms, {window:F0} s");
        var failed = string.Join(", ", _failures.Select(f => $"{f.Value} \"{f.Key}\""));
        Console.WriteLine($"joins {_histogram.Count} ({_histogram.Count / window:F0}/s), failed {_failures.Values.Sum()}{(failed.Length > 0 ? $": {failed}" : "")}");
        Console.WriteLine($"search to joined p50 {_histogram.Percentile(0.50):F2} ms, p99 {_histogram.Percentile(0.99):F2} ms; Redis CPU {redisCpu / window * 100:F0}% of one core");
    }

    private void Add(int index, int port)
    {
        var client = new RoomClient(new UdpClientTransport("127.0.0.1", port, timeoutSeconds: 30, pollDriven: true), _clock);
        client.JoinedRoom += () =>
        {
            // A join counts by when it completes: a search begun in the warm-up and joined in the
            // window is recorded with its full time.
            if (_measuring) _histogram.Add((_clock.Now - _searchedAt[index]) * 1000);
        };
        client.JoinOrCreateFailed += error =>
        {
            if (_measuring) _failures[error.Message] = _failures.GetValueOrDefault(error.Message) + 1;
            Search(index);
        };
        client.Connect("roomload", "1");
        _clients.Add(client);
    }

    private void Search(int index)
    {
        _searchedAt[index] = _clock.Now;
        _clients[index].JoinOrCreateRoom(4, "C1 = 4 AND C2 = 0", $"mm{++_names}", Room);
    }

    /// <summary>
    /// Returns when done holds or the limit has passed, without telling the caller which.
    /// </summary>
    private void Pump(Func<bool> done, double limitSeconds)
    {
        var end = _clock.Now + limitSeconds;
        while (!done() && _clock.Now < end)
        {
            for (var i = 0; i < _clients.Count; i++)
            {
                var client = _clients[i];
                client.Dispatch();
                if (client.CurrentRoom is not { } room || room.PlayerCount < room.MaxPlayers) continue;
                client.LeaveRoom();
                // The stamp is taken straight after the leave is requested, so any part of leaving
                // still pending counts as search time.
                Search(i);
            }
        }
    }
}
