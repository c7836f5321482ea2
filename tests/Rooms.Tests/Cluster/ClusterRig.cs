/*
 * Gives a cluster test its servers, its clients and a direct view of the Redis they share. Servers
 * added here get the same Options, which is what puts them in one directory; a test can also point
 * a client at a server in another process by port. Clients make progress only while PollUntil
 * dispatches them, so a test controls who moves by choosing whom it polls.
 */
using System.Diagnostics;
using Rooms.Cluster;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport.Udp;
using StackExchange.Redis;

namespace Rooms.Tests.Cluster;

/// <summary>Room servers on loopback sharing one test Redis, their clients over real UDP, and a look into the directory.</summary>
internal sealed class ClusterRig : IDisposable
{
    /// <summary>A public 4-player match room as the game opens one, its terms listed for searches.</summary>
    public static readonly RoomOptions Match = new()
    {
        MaxPlayers = 4,
        CustomProperties = new Dictionary<string, object> { ["C1"] = 4, ["C2"] = 0, ["C3"] = 100 },
        LobbyListedNames = ["C1", "C2", "C3"],
    };

    private readonly List<EmbeddedRoomServer> _servers = [];
    private readonly List<RoomClient> _clients = [];
    private readonly SystemRoomClock _clock = new();
    private readonly Lazy<ConnectionMultiplexer> _inspector;

    public ClusterRig(RedisServer redis, double timeToLive = 2, double ticketLifetime = 10)
    {
        Options = new DirectoryOptions { Endpoint = redis.Endpoint, TimeToLive = timeToLive, TicketLifetime = ticketLifetime };
        // With abortConnect=false the multiplexer keeps retrying in the background instead of
        // throwing, so one inspector can outlast a Redis that stops and starts again.
        _inspector = new(() => ConnectionMultiplexer.Connect($"{redis.Endpoint},abortConnect=false"));
    }

    public DirectoryOptions Options { get; }

    public List<string> Log { get; } = [];

    public IDatabase Redis => _inspector.Value.GetDatabase();

    public IReadOnlyList<RoomClient> Clients => _clients;

    public EmbeddedRoomServer AddServer()
    {
        var server = EmbeddedRoomServer.Start(options: new ServerOptions { Directory = Options, Log = Note });
        _servers.Add(server);
        return server;
    }

    public RoomClient AddClient(EmbeddedRoomServer server, double timeoutSeconds = 10) => AddClient(server.Port, timeoutSeconds);

    public RoomClient AddClient(int port, double timeoutSeconds = 10)
    {
        var client = new RoomClient(new UdpClientTransport("127.0.0.1", port, timeoutSeconds, pollDriven: true), _clock);
        _clients.Add(client);
        // These two values also form the world in RoomKey; if they differ, the key lookups miss
        // the rooms these clients open.
        client.Connect("pawnara", "1.24");
        return client;
    }

    /// <summary>Dispatches every client until <paramref name="done"/>; loopback answers in milliseconds, so the limit is generous.</summary>
    public void PollUntil(Func<bool> done, string what, double seconds = 20, IReadOnlyList<RoomClient>? only = null)
    {
        // The condition is tested before each dispatch, so one that already holds dispatches
        // nobody. An empty list for only waits without moving any client.
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            foreach (var client in only ?? _clients) client.Dispatch();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(seconds), $"Timed out waiting for {what}.");
            Thread.Yield();
        }
    }

    public string RoomKey(string name) => DirectoryKeys.Room(Options.KeyPrefix, DirectoryKeys.World("pawnara", "1.24"), name);

    public string ServerKey(EmbeddedRoomServer server) => DirectoryKeys.Server(Options.KeyPrefix, server.Core.Directory!.ServerId);

    public void Dispose()
    {
        foreach (var client in _clients) client.Disconnect();
        foreach (var server in _servers) server.Dispose();
        // Reading Value on an unused inspector would open a connection just to close it.
        if (_inspector.IsValueCreated) _inspector.Value.Dispose();
    }

    private void Note(string line)
    {
        // The lock covers writers only; code that reads Log while servers run must take it too.
        lock (Log) Log.Add(line);
    }
}
