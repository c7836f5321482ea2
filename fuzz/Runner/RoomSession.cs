/*
 * Plays a scripted match in memory to produce packets for the seed maker. The constructor starts a
 * server core behind the recorder, and Play then issues client calls in a fixed order. Nothing
 * travels between those calls by itself: each Run advances the network and lets the clients
 * dispatch, so a step that depends on an earlier one needs a Run between them.
 */
using System.Numerics;
using Rooms;
using Rooms.ServerCore;
using Rooms.Transport.Memory;

namespace PawnaraFuzz;

/// <summary>
/// Three real clients and a server core on the simulated network, going through what a match does:
/// greeting, lobby, a room made with listed properties, a random join by filter, properties, an
/// object, cached and plain calls, flags, pings and a leave. Every packet is kept, both ways.
/// </summary>
internal sealed class RoomSession
{
    private readonly SimulatedNetwork _network = new(seed: 5);
    private readonly List<RoomClient> _clients = [];

    public RoomSession()
    {
        // The recorder wraps the transport before the core starts, so the first greeting is
        // already captured.
        Recorder = new RecordingServerTransport(_network.CreateServer());
        new RoomServerCore(Recorder, _network.Clock, new ServerOptions { Seed = 3 }).Start();
    }

    public RecordingServerTransport Recorder { get; }

    public void Play()
    {
        var host = Join();
        var seeker = Join();
        var third = Join();
        host.JoinLobby();
        Run(0.2);
        host.CreateRoom("match-1", new RoomOptions
        {
            MaxPlayers = 4,
            CustomProperties = new Dictionary<string, object> { ["C1"] = 2, ["C2"] = (byte)0, ["bet"] = 500L, ["mode"] = "classic" },
            LobbyListedNames = ["C1", "C2"],
            OpenCalls = ["Chat"],
        });
        Run(0.2);
        // The room has C1 = 2 and C2 = 0, so both tests in the brackets are false, NOT makes them
        // true, and match-1 fits.
        seeker.JoinRandomRoom(4, "C1 = 2 AND NOT (C2 > 0 OR C2 <> 0)");
        Run(0.2);
        third.JoinRoom("match-1");
        Run(0.2);
        // A further client asks for C1 >= 3, which match-1 with its 2 does not meet, so this takes
        // the creating path.
        Join().JoinOrCreateRoom(2, "C1 >= 3", "match-2", new RoomOptions { MaxPlayers = 2, PlayerTimeout = 30 });
        Run(0.2);
        Play(host, seeker);
        seeker.LeaveRoom();
        Run(3);
    }

    private void Play(RoomClient host, RoomClient seeker)
    {
        host.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["ready"] = true, ["skin"] = 3 });
        // CurrentRoom is set only once the room has been joined, which the runs before this call
        // allow for.
        host.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { ["turn"] = 1, ["pace"] = 1.5f });
        var token = host.Instantiate("Token", new Vector3(1, 2, 0), Quaternion.Identity, 1)!;
        Run(0.2);
        var board = host.RegisterSceneView(1);
        seeker.RegisterSceneView(1);
        board.Call("Roll", CallTarget.AllCached, 6, "seat-1");
        token.Call("Move", CallTarget.Others, (byte)2, 12L, false);
        host.CurrentRoom.IsOpen = false;
        host.CurrentRoom.IsVisible = false;
        Run(0.2);
    }

    private RoomClient Join()
    {
        var client = new RoomClient(_network.CreateClient(), _network.Clock);
        // Listed before connecting, because Run dispatches only the clients in this list.
        _clients.Add(client);
        client.Connect(RoomServerTarget.AppId, RoomServerTarget.Version);
        Run(0.2);
        return client;
    }

    private void Run(double seconds)
    {
        // Small steps let a request, its answer and the reaction to it follow one another within
        // one call; 0.2 s is about 20 steps.
        for (var t = 0.0; t < seconds; t += 0.01)
        {
            _network.Advance(0.01);
            foreach (var client in _clients) client.Dispatch();
        }
    }
}
