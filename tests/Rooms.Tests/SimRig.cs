/*
 * Runs a room server and its clients in one process on a simulated network, so a test moves time
 * forward itself instead of waiting for it. Server and clients read the same network clock. Run
 * and Until both go through Step, which advances the network by one frame and then lets each
 * client that is not frozen dispatch. A client's events therefore reach the test only while one of
 * these is stepping.
 */
using Rooms.ServerCore;
using Rooms.Transport.Memory;

namespace Rooms.Tests;

/// <summary>A server and its clients on the simulated network, stepped frame by frame.</summary>
internal sealed class SimRig
{
    public const double Frame = 0.01;

    private readonly List<RoomClient> _clients = [];
    private readonly HashSet<RoomClient> _frozen = [];

    public SimRig(double latency = 0.02, ServerOptions? options = null)
    {
        Network = new SimulatedNetwork(seed: 7) { Latency = latency };
        ServerTransport = Network.CreateServer();
        // Seed and Log are set over whatever the caller's options hold; the other options pass
        // through unchanged.
        Server = new RoomServerCore(ServerTransport, Network.Clock, (options ?? new ServerOptions()) with { Seed = 3, Log = Log.Add });
        Server.Start();
    }

    public SimulatedNetwork Network { get; }

    public MemoryServerTransport ServerTransport { get; }

    public RoomServerCore Server { get; }

    public List<string> Log { get; } = [];

    public List<MemoryClientTransport> Transports { get; } = [];

    public RoomClient Client(string version = "1.24", bool connect = true, string address = "127.0.0.1")
    {
        var transport = Network.CreateClient(address);
        Transports.Add(transport);
        var client = new RoomClient(transport, Network.Clock);
        _clients.Add(client);
        if (!connect) return client;
        client.Connect("pawnara", version);
        Until(() => client.IsConnected);
        return client;
    }

    /// <summary>
    /// The recorder is attached before Connect, so it also sees the events of connecting itself.
    /// </summary>
    public (RoomClient Client, Recorder Events) Recorded(string version = "1.24")
    {
        var client = Client(version, connect: false);
        var events = new Recorder(client);
        client.Connect("pawnara", version);
        Until(() => client.IsConnected);
        return (client, events);
    }

    public RoomClient InRoom(string room, RoomOptions? options = null)
    {
        var client = Client();
        JoinOrCreate(client, room, options);
        return client;
    }

    public void JoinOrCreate(RoomClient client, string room, RoomOptions? options = null)
    {
        // Options decide the path: with them the room is created, without them it must already
        // exist to be joined.
        if (options != null) client.CreateRoom(room, options);
        else client.JoinRoom(room);
        Until(() => client.InRoom);
    }

    /// <summary>The client's game loop stops: it dispatches nothing more, while its link stays up.</summary>
    public void Freeze(RoomClient client) => _frozen.Add(client);

    /// <summary>
    /// Time is simulated, and a part of a frame costs a whole step: Run(0.025) steps at 0, 0.01 and
    /// 0.02, three times.
    /// </summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame) Step();
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no simulated time.
    /// </summary>
    public void Until(Func<bool> condition, double limit = 30)
    {
        for (var t = 0.0; t < limit; t += Frame)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail("The condition did not come true in time.");
    }

    private void Step()
    {
        Network.Advance(Frame);
        // The copy lets an event handler add a client during Dispatch; changing the list while it
        // is enumerated would throw.
        foreach (var client in _clients.ToList())
            if (!_frozen.Contains(client)) client.Dispatch();
    }
}
