using Rooms;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport.Memory;
using Rooms.Transport.Udp;

namespace PawnaraTests.Online.Harness;

/// <summary>
/// Two to four game clients in one test process, each with its own game state, over one room
/// server on the in-memory network. Every step moves the network's clock and then every client's
/// frame by the same time, so the clients stay in step as machines on one clock would.
/// </summary>
public sealed class OnlineTable : IDisposable
{
    private readonly List<GameClient> clients = [];
    private readonly HashSet<GameClient> silenced = [];
    private readonly List<RoomClient> peers = [];
    private readonly Func<RoomClient>? connection;
    private readonly System.Diagnostics.Stopwatch realTime = new();
    private double stepped;
    private readonly string root = Path.Combine(Path.GetTempPath(), "pawnara-tests", "table-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Starts the server (unless <paramref name="serverUp"/> is false: see <see cref="StartServer"/>)
    /// and <paramref name="players"/> clients, each launched to a menu a player can use. Latency and
    /// loss set on <paramref name="network"/> hold for every client's link.
    /// </summary>
    public OnlineTable(int players, int seed = 1, bool serverUp = true, SimulatedNetwork? network = null)
        : this(players, seed, serverUp, network, null)
    {
    }

    private OnlineTable(int players, int seed, bool serverUp, SimulatedNetwork? network, Func<RoomClient>? connection)
    {
        this.connection = connection;
        Network = network ?? new SimulatedNetwork(seed);
        Server = new RoomServerCore(Network.CreateServer(), Network.Clock, new ServerOptions { Seed = seed });
        if (serverUp)
            StartServer();
        for (var k = 0; k < players; k++)
            Add(seed * 100 + k);
    }

    /// <summary>
    /// Clients whose connections are real UDP to a room server on loopback; the in-memory server
    /// of the table stays idle, and the test steps the clients' frames as before.
    /// </summary>
    public static OnlineTable OverUdp(int players, int port, int seed = 1) =>
        new(players, seed, false, null, () => new RoomClient(new UdpClientTransport("127.0.0.1", port), new SystemRoomClock()));

    public SimulatedNetwork Network { get; }

    public void StartServer() => Server.Start();

    public RoomServerCore Server { get; }

    public IReadOnlyList<GameClient> Clients => clients;

    public GameClient this[int index] => clients[index];

    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Seconds of simulated time since the table started.</summary>
    public double Now => Network.Clock.Now;

    /// <summary>Another client, launched to its menu; it joins in the next steps like the others.</summary>
    public GameClient Add(int seed)
    {
        var link = connection == null ? (object)Network : connection();
        var client = new GameClient(clients.Count, link, seed, Path.Combine(root, "client-" + clients.Count));
        clients.Add(client);
        return client;
    }

    /// <summary>A bare room client the test plays by hand, such as a peer that breaks the rules; the table drains it every step.</summary>
    public RoomClient Peer()
    {
        var peer = new RoomClient(Network.CreateClient(), Network.Clock);
        peers.Add(peer);
        return peer;
    }

    /// <summary>Runs every step after the peers, for other services on the table's network such as the bots.</summary>
    public event Action? Stepped;

    public void Step(float seconds)
    {
        KeepPaceWithRealTime(seconds);
        Network.Advance(seconds);
        foreach (var peer in peers)
            peer.Dispatch();
        Stepped?.Invoke();
        foreach (var client in clients)
            if (!silenced.Contains(client))
                client.Frame(seconds);
    }

    /// <summary>The client's machine stops: no more frames, so it neither plays nor answers the network.</summary>
    public void Silence(GameClient client) => silenced.Add(client);

    /// <summary>The client's machine runs again from where it stopped.</summary>
    public void Wake(GameClient client) => silenced.Remove(client);

    public void Step() => Step(FrameTime);

    // Over real UDP the packets take real time, so the clients' frames may not run ahead of it:
    // a countdown would end before a loopback reply arrived. The in-memory table never waits.
    // The wait sleeps rather than spins: the UDP minute runs beside the rest of the tests, and a
    // core spun for a minute is a core they lack.
    private void KeepPaceWithRealTime(float seconds)
    {
        if (connection == null)
            return;
        realTime.Start();
        stepped += seconds;
        for (var ahead = stepped - realTime.Elapsed.TotalSeconds; ahead > 0; ahead = stepped - realTime.Elapsed.TotalSeconds)
        {
            if (ahead > 0.002)
                Thread.Sleep(TimeSpan.FromSeconds(ahead - 0.001));
            else
                Thread.Yield();
        }
    }

    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps until the condition holds; false if it still does not after limit seconds.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        var frames = (int)Math.Ceiling(limitSeconds / FrameTime - 1e-6);
        for (var i = 0; !condition(); i++)
        {
            if (i >= frames)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>A finger on an object of one client, pressed for one frame of the whole table and lifted in the next.</summary>
    public void Tap(int client, string owner, string? name = null)
    {
        Assert.True(clients[client].Press(owner, name), $"client {client} cannot tap {owner}/{name}");
        Step();
        clients[client].Release();
        Step();
    }

    public void Dispose()
    {
        using var errors = OnlineErrors.CheckedAtTheEnd(clients);
        foreach (var client in clients)
            client.Dispose();
        Server.Stop();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
    }
}
