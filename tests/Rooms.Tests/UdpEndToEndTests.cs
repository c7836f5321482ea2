/*
 * Checks clients and an embedded server against each other over UDP sockets on loopback. Each test
 * starts its own server, connects clients to the port it reports, and drives them through
 * PollUntil, which dispatches them until a condition holds. Replies take real time, so every
 * request is followed by a wait for its effect before the next step relies on it. Handlers are
 * attached before the request whose outcome they record.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Numerics;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport;
using Rooms.Transport.Udp;

namespace Rooms.Tests;

/// <summary>The real transport on loopback: few tests, each polling with a generous limit and never sleeping a fixed time.</summary>
public class UdpEndToEndTests
{
    /// <summary>
    /// Only the clients passed in are dispatched, so leaving one out is how a test stalls it. The
    /// limit is 20 seconds of real time for each call, and running past it fails the test rather
    /// than hanging it.
    /// </summary>
    private static void PollUntil(Func<bool> condition, IEnumerable<RoomClient> clients)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            foreach (var client in clients) client.Dispatch();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "Loopback peers did not answer in time.");
            Thread.Yield();
        }
    }

    [Fact]
    public void FourClientsMeetInARoomAndSeeOneOrderOfCalls()
    {
        var log = new List<string>();
        // Port 0 lets the system pick a free port, which the clients then read from server.Port.
        // The log is locked here and where it is read, since the server may write to it from
        // another thread than the test's.
        using var server = EmbeddedRoomServer.Start(port: 0, options: new ServerOptions { Log = l => { lock (log) log.Add(l); } });
        var clients = Enumerable.Range(0, 4).Select(_ => new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock())).ToList();
        var received = clients.Select(_ => new List<string>()).ToList();
        for (var i = 0; i < clients.Count; i++)
        {
            // A local for each pass, because the handler runs after the loop has moved on:
            // received[i] inside it would use the shared i, which ends at 4, past the last list.
            var mine = received[i];
            clients[i].ObjectInstantiated += v => v.CallReceived += c => mine.Add($"{c.SenderActor}:{c.Args[0]}");
            clients[i].Connect("pawnara", "1.24");
        }
        PollUntil(() => clients.All(c => c.IsConnected), clients);

        // The room has to exist before the other three ask to join it, hence the wait for its
        // creator first.
        clients[0].CreateRoom("udp", new RoomOptions { MaxPlayers = 4 });
        PollUntil(() => clients[0].InRoom, clients);
        foreach (var client in clients.Skip(1)) client.JoinRoom("udp");
        PollUntil(() => clients.All(c => c.InRoom && c.CurrentRoom!.PlayerCount == 4), clients);
        var heroes = clients.Select(c => c.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!).ToList();
        PollUntil(() => clients.All(c => c.FindView(4001) != null), clients);

        for (var round = 0; round < 5; round++)
            foreach (var hero in heroes) hero.Call("N", CallTarget.All, round);
        // Four heroes called in five rounds make 20 calls, and CallTarget.All includes the caller,
        // so each client must collect all 20.
        PollUntil(() => received.All(r => r.Count == 20), clients);

        // The lists are compared element by element, so the same calls in a different order on one
        // client would fail too.
        Assert.All(received, r => Assert.Equal(received[0], r));
        Assert.All(clients, c => Assert.True(c.RoundTripMs < 1000));
        foreach (var client in clients) client.Disconnect();
        PollUntil(() => server.Core.RoomCount == 0, clients);
        // The whole log is compared, so any further line the server wrote would fail the test as
        // well.
        lock (log) Assert.Equal(["room created: udp (pawnara 1.24, 4 players)", "room closed: udp (pawnara 1.24)"], log);
    }

    [Fact]
    public void AClientOfAnotherVersionDoesNotFindTheRoom()
    {
        using var server = EmbeddedRoomServer.Start();
        var host = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        var stranger = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        RoomError? error = null;
        stranger.JoinRoomFailed += e => error = e;
        host.Connect("pawnara", "1.24");
        stranger.Connect("pawnara", "1.25");
        PollUntil(() => host.IsConnected && stranger.IsConnected, [host, stranger]);

        host.CreateRoom("v", new RoomOptions { MaxPlayers = 2 });
        PollUntil(() => host.InRoom, [host, stranger]);
        // The join waits until the host is in the room; sent earlier, it could fail merely because
        // the room was not there yet, and the version would prove nothing.
        stranger.JoinRoom("v");
        PollUntil(() => error != null, [host, stranger]);

        Assert.Equal(ErrorCodes.GameDoesNotExist, error!.Code);
        host.Disconnect();
        stranger.Disconnect();
    }

    [Fact]
    public void AnOverlongAppIdIsRefusedWithItsReasonInsteadOfHangingTheConnect()
    {
        using var server = EmbeddedRoomServer.Start();
        var client = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        var causes = new List<DisconnectCause>();
        client.Disconnected += causes.Add;

        // The app id is 65 characters long. The disconnect cause says only that the client was
        // rejected; the code in RefusalReason tells why.
        client.Connect(new string('a', 65), "1.24");
        PollUntil(() => causes.Count > 0, [client]);

        Assert.Equal([DisconnectCause.Rejected], causes);
        Assert.Equal(ErrorCodes.UnsupportedVersion, client.RefusalReason!.Code);
    }

    [Fact]
    public void GarbageDatagramsAreCountedAndReportedAtMostOnceASecond()
    {
        var log = new List<string>();
        using var server = EmbeddedRoomServer.Start(options: new ServerOptions { Log = l => { lock (log) log.Add(l); } });
        using var junk = new UdpClient("127.0.0.1", server.Port);
        // Started before the first datagram, so the elapsed time covers every report the server
        // can have logged about them.
        var watch = Stopwatch.StartNew();

        var client = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        // In bursts the socket's buffer holds, so the count is exact even where the system caps the buffer low.
        for (var burst = 1; burst <= 20; burst++)
        {
            for (var i = 0; i < 100; i++) junk.Send([0x1F, (byte)i, 0, 0, 0, 0]);
            // Each burst must be counted in full before the next is sent. The match is exact, from
            // 100 up to 2,000, so a lost or doubly counted datagram ends in the time-out.
            PollUntil(() => server.Core.Stats.GarbageDatagrams == burst * 100, [client]);
        }
        client.Connect("pawnara", "1.24");
        // A proper client connects after the garbage, and its own packets must leave the count at
        // 2,000.
        PollUntil(() => client.IsConnected && server.Core.Stats.GarbageDatagrams == 2_000, [client]);
        PollUntil(() => { lock (log) return log.Count > 0; }, [client]);

        // Allows one line at the start and one more for each full second: after 2.4 seconds, at
        // most three. Every log line counts here, whatever it is about.
        lock (log) Assert.InRange(log.Count, 1, 1 + (int)watch.Elapsed.TotalSeconds);
        client.Disconnect();
    }

    [Fact]
    public void AClientWhoseGameLoopStoppedLeavesTheRoomWithinItsTimeOut()
    {
        using var server = EmbeddedRoomServer.Start();
        var stay = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        var stalled = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        var left = new List<int>();
        stay.MemberLeft += p => left.Add(p.ActorNumber);
        stay.Connect("pawnara", "1.24");
        stalled.Connect("pawnara", "1.24");
        PollUntil(() => stay.IsConnected && stalled.IsConnected, [stay, stalled]);
        stay.CreateRoom("stall", new RoomOptions { MaxPlayers = 2, PlayerTimeout = 3 });
        PollUntil(() => stay.InRoom, [stay, stalled]);
        stalled.JoinRoom("stall");
        PollUntil(() => stay.CurrentRoom!.PlayerCount == 2, [stay, stalled]);

        var watch = Stopwatch.StartNew();
        // From here only the staying client is dispatched. The stalled one never calls Disconnect
        // before the wait ends, so its leaving has to come from the room's time-out.
        PollUntil(() => left.Count > 0, [stay]);

        // The creator is actor 1 and the one who joined is actor 2.
        Assert.Equal([2], left);
        // The time-out is 3. The lower bound rules out a member dropped at once, the upper one
        // leaves 1.5 seconds for detection and delivery.
        Assert.InRange(watch.Elapsed.TotalSeconds, 1, 4.5);
        stay.Disconnect();
        stalled.Disconnect();
    }

    [Fact]
    public void AConnectionPastTheAddressLimitIsRefusedWithItsReason()
    {
        // Both clients come from the loopback address, so with a limit of 1 the first uses up the
        // allowance.
        using var server = EmbeddedRoomServer.Start(options: new ServerOptions { MaxConnectionsPerAddress = 1 });
        var first = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        var second = new RoomClient(new UdpClientTransport("127.0.0.1", server.Port), new SystemRoomClock());
        var causes = new List<DisconnectCause>();
        second.Disconnected += causes.Add;
        first.Connect("pawnara", "1.24");
        // The first client must hold its place before the second tries, or either of them could be
        // the one refused.
        PollUntil(() => first.IsConnected, [first]);

        second.Connect("pawnara", "1.24");
        PollUntil(() => causes.Count > 0, [first, second]);

        Assert.Equal([DisconnectCause.Rejected], causes);
        Assert.Equal(ErrorCodes.ServerFull, second.RefusalReason!.Code);
        // Refusing the second connection must not cost the first one its own.
        Assert.True(first.IsConnected);
        first.Disconnect();
    }
}
