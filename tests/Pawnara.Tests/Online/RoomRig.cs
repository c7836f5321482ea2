using Engine;
using Pawnara;
using Rooms;
using Rooms.ServerCore;
using Rooms.Transport.Memory;

namespace PawnaraTests.Online;

/// <summary>
/// A room server on the in-memory network inside a headless world: the world's frames move the
/// network's clock, the game's own client is the one the connection hands out, and peers stand
/// for the other players' machines.
/// </summary>
internal sealed class RoomRig
{
    private const float Limit = 10;

    private readonly HeadlessHost host;
    private readonly List<RoomClient> peers = [];

    public RoomRig(HeadlessHost host)
    {
        this.host = host;
        Network = new SimulatedNetwork(seed: 5);
        new RoomServerCore(Network.CreateServer(), Network.Clock, new ServerOptions { Seed = 3 }).Start();
        host.World.FrameStartHooks.Insert(0, Tick);
    }

    public SimulatedNetwork Network { get; }

    /// <summary>The game's own client, handed to the connection and connected.</summary>
    public RoomClient Local()
    {
        var client = new RoomClient(Network.CreateClient(), Network.Clock);
        OnlineConnection.Use(client);
        Connect(client);
        return client;
    }

    /// <summary>Another player's client, drained by the rig.</summary>
    public RoomClient Peer()
    {
        var client = new RoomClient(Network.CreateClient(), Network.Clock);
        peers.Add(client);
        Connect(client);
        return client;
    }

    public void Create(RoomClient client, string room)
    {
        client.CreateRoom(room, new RoomOptions { MaxPlayers = 4 });
        Until(() => client.InRoom);
    }

    public void Join(RoomClient client, string room)
    {
        client.JoinRoom(room);
        Until(() => client.InRoom);
    }

    /// <summary>The member with that actor number as the client sees it.</summary>
    public static Player Member(RoomClient client, int actor) => client.CurrentRoom!.Players[actor];

    public void Until(Func<bool> condition) => Assert.True(host.RunUntil(condition, Limit), "The rooms did not get there in time.");

    private void Connect(RoomClient client)
    {
        client.Connect("pawnara", GameConfig.PSVersion);
        Until(() => client.IsConnected);
    }

    private void Tick()
    {
        Network.Advance(host.FrameTime);
        foreach (var peer in peers)
            peer.Dispatch();
    }
}
