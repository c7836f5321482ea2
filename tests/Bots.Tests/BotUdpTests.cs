/*
 * Plays one bot-filled match over UDP on loopback, from connection to the final board. The server,
 * the bot service and the player's client all read one FastClock, while Poll drives the bots and
 * the player on the test's thread. The player leaves at the start, and the bots must finish alone
 * and agree on the result.
 */
using System.Diagnostics;
using System.Net;
using Pawnara.Bots;
using Rooms;
using Rooms.ServerCore;
using Rooms.Transport.Udp;

namespace Bots.Tests;

/// <summary>
/// The real room server and the bots' real sockets on loopback. Server and clients share a
/// clock running thirty times real time, so the match's minutes pass in seconds; the loop polls
/// with a bound and never sleeps a fixed time.
/// </summary>
public class BotUdpTests
{
    private const double Speed = 30;

    [Fact]
    public void ABotFilledMatchPlaysToItsEndOverTheRealServer()
    {
        var clock = new FastClock(Speed);
        // These timeouts are measured on the fast clock, where 120 s is only 4 s of real time, so
        // a short stall of the test machine does not drop a member.
        var options = new ServerOptions { Seed = 3, GreetingTimeout = 120, MemberTimeout = 120 };
        // Port 0 lets the system choose a free port; the clients read the chosen one from
        // transport.Port.
        var transport = new UdpServerTransport(IPAddress.Loopback, 0);
        var core = new RoomServerCore(transport, clock, options);
        core.Start();
        try
        {
            // LeaveWithoutHumans must be off, since the only human walks out as the match starts
            // and the bots would otherwise follow.
            using var service = new BotService(() => new UdpClientTransport("127.0.0.1", transport.Port, pollDriven: true), clock, 3,
                new BotOptions { Seed = 5, LeaveWithoutHumans = false });
            service.Start();
            var client = new RoomClient(new UdpClientTransport("127.0.0.1", transport.Port, pollDriven: true), clock);
            var player = new WaitingRoomStandIn(client, clock, 4, 0, 100) { LeaveAtStart = true };
            client.Connect(BotWire.AppId, BotWire.GameVersion);
            // Waits for the bots as well as the player, so that all three are ready to join before
            // the search begins.
            Poll(service, player, () => client.IsConnected && service.Bots.All(b => b.State == BotState.Idle));
            player.Search();

            Poll(service, player, () => player.StartedAt != null);
            Poll(service, player, () => service.Bots.All(b => b.MatchesPlayed == 1));

            Assert.All(service.Bots, b => Assert.Equal(0, b.RefusedCalls));
            Assert.Single(service.Bots.Select(b => b.LastMatch!.Describe()).Distinct());
            Assert.True(service.Bots[0].LastMatch!.IsOver);
        }
        finally
        {
            core.Stop();
        }
    }

    private static void Poll(BotService service, WaitingRoomStandIn player, Func<bool> condition)
    {
        // The bound is real time and starts afresh for each call: 90 s here is 2700 s on the
        // match's clock.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            service.Tick();
            player.Client.Dispatch();
            player.Tick();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(90), "The loopback match did not get there in time.");
            Thread.Yield();
        }
    }
}
