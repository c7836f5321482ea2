/*
 * Checks how a connection ends (silence, a broken link, a requested disconnect, no server, too
 * long in the background) and what holds while it lives: ping, server time and call order. The
 * tests step simulated time themselves, mostly through SimRig, so an effect is asserted only after
 * Run, Until or Advance. Causes arrive through Disconnected handlers, which must be attached
 * before the step that ends the connection.
 */
using System.Numerics;
using Rooms.Transport;

namespace Rooms.Tests;

public class ConnectionTests
{
    private static readonly RoomOptions Two = new() { MaxPlayers = 2 };

    [Fact]
    public void ASilentClientIsDroppedAfterTheTimeOutAndAClosedOneAtOnce()
    {
        var rig = new SimRig();
        var (stay, events) = rig.Recorded();
        rig.JoinOrCreate(stay, "r", new RoomOptions { MaxPlayers = 4 });
        var silent = rig.Client();
        rig.JoinOrCreate(silent, "r");
        var closing = rig.Client();
        rig.JoinOrCreate(closing, "r");
        var silentCause = DisconnectCause.None;
        silent.Disconnected += c => silentCause = c;

        // Transports are indexed in the order clients were made, so 1 is the silent client.
        rig.Transports[1].Link!.Silence();
        closing.Disconnect();
        rig.Run(0.2);
        // Only the closed client is gone after 0.2 s; the count of 2 shows the silent one still
        // holds its place.
        Assert.Equal("left #3", events.Lines.Last());
        Assert.Equal(2, stay.CurrentRoom!.PlayerCount);

        // Added to the 0.2 s already run, this takes the silence past the limit.
        rig.Run(rig.Network.DisconnectTimeout);
        Assert.Equal("left #2", events.Lines.Last());
        Assert.Equal(DisconnectCause.Timeout, silentCause);
        Assert.Equal(ClientState.Disconnected, silent.State);
    }

    [Fact]
    public void ABrokenLinkEndsBothSides()
    {
        var rig = new SimRig();
        var client = rig.InRoom("r", Two);
        var cause = DisconnectCause.None;
        client.Disconnected += c => cause = c;

        // The client was the only member, so its loss must also bring the server's room count to
        // 0.
        rig.Transports[0].Link!.Break();
        rig.Run(0.2);

        Assert.Equal(DisconnectCause.ConnectionClosed, cause);
        Assert.Equal(0, rig.Server.RoomCount);
        Assert.Null(client.CurrentRoom);
    }

    [Fact]
    public void DisconnectIsReportedOnTheNextDispatchWithItsCause()
    {
        var rig = new SimRig();
        var (client, events) = rig.Recorded();

        client.Disconnect();
        // Disconnect itself raises no event; the dispatch inside Run does.
        Assert.DoesNotContain("disconnected ClientDisconnect", events.Lines);
        rig.Run(0.05);

        Assert.Equal("disconnected ClientDisconnect", events.Lines.Last());
        // The same client object must be able to connect again after its disconnect was reported.
        Assert.True(client.Connect("pawnara", "1.24"));
        rig.Until(() => client.IsConnected);
    }

    [Fact]
    public void NoServerMeansAConnectFailure()
    {
        var network = new Rooms.Transport.Memory.SimulatedNetwork();
        var client = new RoomClient(network.CreateClient(), network.Clock);
        var cause = DisconnectCause.None;
        client.Disconnected += c => cause = c;

        client.Connect("pawnara", "1.24");
        // At most 700 steps of 0.01 s, or 7 simulated seconds, so a missing event fails the
        // assertion instead of hanging the test. With no rig here, the loop has to call Dispatch
        // itself.
        for (var i = 0; i < 700 && cause == DisconnectCause.None; i++)
        {
            network.Advance(0.01);
            client.Dispatch();
        }

        Assert.Equal(DisconnectCause.ConnectFailed, cause);
    }

    /// <summary>
    /// The two times lie 0.1 s either side of the 15 s limit set below.
    /// </summary>
    [Theory]
    [InlineData(14.9, ClientState.InRoom)]
    [InlineData(15.1, ClientState.Disconnected)]
    public void TheBackgroundTimeOutKeepsTheConnectionForItsSecondsOnly(double away, ClientState after)
    {
        var rig = new SimRig();
        var client = rig.InRoom("r", Two);
        var causes = new List<DisconnectCause>();
        client.Disconnected += causes.Add;
        client.BackgroundTimeout = 15;

        client.SetInBackground(true);
        // Time passes without any dispatch of the client, as for a suspended app; the short Run
        // afterwards lets it notice.
        rig.Network.Advance(away);
        client.SetInBackground(false);
        rig.Run(0.05);

        Assert.Equal(after, client.State);
        // Collecting the causes in a list also catches a cause reported twice.
        Assert.Equal(after == ClientState.Disconnected ? [DisconnectCause.BackgroundTimeout] : [], causes);
    }

    [Fact]
    public void PingAndServerTimeAgreeAcrossClients()
    {
        var rig = new SimRig(latency: 0.05);
        // The clients connect 1.7 s apart, so their clock estimates start from different moments
        // and must still agree within 20 ms.
        rig.Run(3.3);
        var a = rig.Client();
        rig.Run(1.7);
        var b = rig.Client();
        rig.Run(2.5);

        // A latency of 0.05 s each way makes 100 ms, with some room for stepping.
        Assert.InRange(a.RoundTripMs, 95, 125);
        Assert.InRange(b.RoundTripMs, 95, 125);
        Assert.InRange(a.ServerTime - rig.Network.Clock.Now, -0.02, 0.02);
        Assert.InRange(a.ServerTime - b.ServerTime, -0.02, 0.02);
    }

    [Fact]
    public void LossDelaysButNeverReordersOrLosesCalls()
    {
        var rig = new SimRig();
        rig.Network.LossRate = 0.3;
        var a = rig.InRoom("r", Two);
        var hero = a.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        var b = rig.Client();
        var got = new List<int>();
        // Attached before joining, because the hero already exists and is announced to b as it
        // enters the room.
        b.ObjectInstantiated += v => v.CallReceived += c => got.Add((int)c.Args[0]);
        rig.JoinOrCreate(b, "r");

        for (var i = 0; i < 50; i++)
        {
            hero.Call("N", CallTarget.Others, i);
            rig.Run(0.02);
        }
        // The 50 calls take 1 s; this leaves time for lost ones to be sent again. Comparing with 0
        // to 49 in order then rules out gaps, repeats and swaps alike.
        rig.Run(3);

        Assert.Equal(Enumerable.Range(0, 50), got);
    }
}
