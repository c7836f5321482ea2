using Rooms.Protocol;
using Rooms.ServerCore;
using Rooms.Transport;
using Rooms.Transport.Memory;

namespace Rooms.Tests;

public class RefusalTests
{
    [Theory]
    [InlineData("", "1.24")]
    [InlineData("pawnara", "")]
    [InlineData("an app id far longer than the sixty-four bytes any greeting may carry", "1.24")]
    public void ARefusedGreetingReachesTheClientWithItsReason(string appId, string version)
    {
        var rig = new SimRig();
        var client = rig.Client(connect: false);
        var causes = new List<DisconnectCause>();
        client.Disconnected += causes.Add;

        client.Connect(appId, version);
        rig.Until(() => causes.Count > 0);

        Assert.Equal([DisconnectCause.Rejected], causes);
        Assert.Equal(ErrorCodes.UnsupportedVersion, client.RefusalReason!.Code);
        Assert.NotEmpty(client.RefusalReason.Message);
        Assert.Equal(0, rig.Server.ConnectionCount);
    }

    [Fact]
    public void AWrongProtocolVersionIsRefusedWithBothVersions()
    {
        var rig = new SimRig();
        var raw = new RawPeer(rig, greet: false);

        raw.Send(new PacketWriter(OpCode.Hello).Int(99).Text("pawnara").Text("1.24").ToArray());
        rig.Run(0.2);
        raw.Poll();

        var reader = new PacketReader(raw.Received.Single());
        Assert.Equal(OpCode.OperationFailed, (OpCode)reader.Byte());
        Assert.Equal(OpCode.Hello, (OpCode)reader.Byte());
        Assert.Equal(ErrorCodes.UnsupportedVersion, reader.Int());
        Assert.Contains("99", reader.Text());
        Assert.Equal(DisconnectCause.ConnectionClosed, raw.Closed);
    }

    [Fact]
    public void AConnectToAServerThatNeverGreetsBackEndsWithinItsTimeOut()
    {
        var network = new SimulatedNetwork();
        network.CreateServer().Start(new SilentServer());
        var client = new RoomClient(network.CreateClient(), network.Clock) { ConnectTimeout = 4 };
        var causes = new List<DisconnectCause>();
        client.Disconnected += causes.Add;

        client.Connect("pawnara", "1.24");
        for (var t = 0.0; t < 4.05; t += 0.01)
        {
            network.Advance(0.01);
            client.Dispatch();
        }

        Assert.Equal([DisconnectCause.ConnectFailed], causes);
        Assert.Equal(ClientState.Disconnected, client.State);
    }

    [Fact]
    public void AConnectionThatNeverGreetsIsClosedAfterTheGreetingTime()
    {
        var rig = new SimRig();
        var raw = new RawPeer(rig, greet: false);
        Assert.Equal(1, rig.Server.ConnectionCount);

        rig.Run(new ServerOptions().GreetingTimeout + 0.2);
        raw.Poll();

        Assert.Equal(0, rig.Server.ConnectionCount);
        Assert.Equal(DisconnectCause.ConnectionClosed, raw.Closed);
        Assert.Equal(ErrorCodes.TimedOut, new PacketReader(raw.Received.Single()[2..]).Int());
    }

    [Theory]
    [InlineData(3, 100, "10.0.0.1", ErrorCodes.ServerFull)]
    [InlineData(100, 3, "10.0.0.1", ErrorCodes.ServerFull)]
    [InlineData(3, 100, "10.0.0.2", null)]
    public void ConnectionsPastTheTotalOrPerAddressLimitAreRefusedWithAReason(int perAddress, int total, string lastAddress, short? refusal)
    {
        var rig = new SimRig(options: new ServerOptions { MaxConnectionsPerAddress = perAddress, MaxConnections = total });
        for (var i = 0; i < 3; i++) rig.Client(address: "10.0.0.1");
        var last = rig.Client(connect: false, address: lastAddress);
        var causes = new List<DisconnectCause>();
        last.Disconnected += causes.Add;

        last.Connect("pawnara", "1.24");
        rig.Until(() => last.IsConnected || causes.Count > 0);

        Assert.Equal(refusal, last.RefusalReason?.Code);
        Assert.Equal(refusal == null ? [] : [DisconnectCause.Rejected], causes);
        Assert.Equal(refusal == null ? 4 : 3, rig.Server.ConnectionCount);
    }

    [Fact]
    public void AnAddressGetsItsPlacesBackAsItsConnectionsClose()
    {
        var rig = new SimRig(options: new ServerOptions { MaxConnectionsPerAddress = 2 });
        var first = rig.Client();
        rig.Client();
        first.Disconnect();
        rig.Run(0.2);

        var again = rig.Client();

        Assert.True(again.IsConnected);
        Assert.Equal(2, rig.Server.ConnectionCount);
    }

    [Fact]
    public void WorldsWithNobodyLeftInThemAreDropped()
    {
        var rig = new SimRig();
        var clients = Enumerable.Range(0, 40).Select(i => rig.Client($"v{i}")).ToList();
        clients[0].CreateRoom("r", new RoomOptions { MaxPlayers = 2 });
        rig.Until(() => clients[0].InRoom);
        Assert.Equal(40, rig.Server.WorldCount);

        foreach (var client in clients.Skip(1)) client.Disconnect();
        rig.Run(0.2);
        Assert.Equal(1, rig.Server.WorldCount);

        clients[0].Disconnect();
        rig.Run(0.2);
        Assert.Equal(0, rig.Server.WorldCount);
        Assert.Equal(0, rig.Server.RoomCount);
    }
}
