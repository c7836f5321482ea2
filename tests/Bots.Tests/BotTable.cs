/*
 * Builds the simulated world that the bot tests run in. The constructor starts the server and the
 * bot service on one network, Player connects a client and begins its search, and Until steps
 * everything until a condition holds. Server, bots and players share the network's clock, so time
 * passes only in Step and no test waits for real time.
 */
using Pawnara.Bots;
using Rooms;
using Rooms.ServerCore;
using Rooms.Transport.Memory;

namespace Bots.Tests;

/// <summary>A room server, a bot service and one player's waiting room on the in-memory network, stepped together.</summary>
internal sealed class BotTable
{
    public const double Frame = 0.02;

    private int addresses;

    public BotTable(int bots, BotOptions? options = null)
    {
        Network = new SimulatedNetwork(seed: 11);
        new RoomServerCore(Network.CreateServer(), Network.Clock, new ServerOptions { Seed = 5 }).Start();
        Service = new BotService(() => Network.CreateClient(NextAddress()), Network.Clock, bots, options ?? new BotOptions { Seed = 17 });
        Service.Start();
    }

    public SimulatedNetwork Network { get; }

    public BotService Service { get; }

    public double Now => Network.Clock.Now;

    public WaitingRoomStandIn Player(int need, int variant, int fee, bool leaveAtStart = false)
    {
        var client = new RoomClient(Network.CreateClient(NextAddress()), Network.Clock);
        client.Connect(BotWire.AppId, BotWire.GameVersion);
        var player = new WaitingRoomStandIn(client, Network.Clock, need, variant, fee) { LeaveAtStart = leaveAtStart };
        // Must come before the wait below, because Step dispatches only the clients in this list
        // and the connection would otherwise never be noticed.
        Players.Add(player);
        Until(() => client.IsConnected, 5);
        player.Search();
        return player;
    }

    public List<WaitingRoomStandIn> Players { get; } = [];

    public void Until(Func<bool> condition, double limit)
    {
        // The limit is game time: 5 s allows about 250 frames. The condition is tested before each
        // step, so one that already holds costs no time.
        for (var t = 0.0; t < limit; t += Frame)
        {
            if (condition())
                return;
            Step();
        }
        Assert.Fail($"Not there after {limit} s of game time.");
    }

    private void Step()
    {
        // The network moves first, so that clients and bots handle in this frame what has just
        // been delivered.
        Network.Advance(Frame);
        foreach (var player in Players)
        {
            player.Client.Dispatch();
            player.Tick();
        }
        Service.Tick();
    }

    // Players of a real room come from many machines: give each its own loopback address, under the server's per-address limit.
    private string NextAddress() => $"127.1.{addresses / 250}.{1 + addresses++ % 250}";
}
