/*
 * Checks how the text of a server address is parsed and what OnlineConnection opens for it: a
 * client alone when the address is valid, or a client with an embedded server and bots when it is
 * missing or malformed. Unlike the tests on the in-memory network, the last one talks over real
 * loopback, so it waits by wall clock through Poll.
 */
using System.Diagnostics;
using Pawnara;
using Rooms;

namespace PawnaraTests.Online;

public sealed class OnlineConnectionTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Spaces around the text are trimmed, and the brackets that set an IPv6 host apart from its
    /// port are not kept in the host. Ports 1 and 65535 are the ends of the range.
    /// </summary>
    [Theory]
    [InlineData("rooms.example.net:7350", "rooms.example.net", 7350)]
    [InlineData(" 10.0.0.5:1 ", "10.0.0.5", 1)]
    [InlineData("[::1]:65535", "::1", 65535)]
    public void AnAddressIsHostAndPort(string text, string host, int port)
    {
        Assert.True(RoomServerAddress.TryParse(text, out var address));
        Assert.Equal(new RoomServerAddress(host, port), address);
    }

    /// <summary>
    /// Refused are a missing host or port, ports just outside 1 to 65535, a signed port, a space
    /// inside the host, empty brackets and an IPv6 host without brackets, whose last colon could
    /// belong to either part.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("rooms.example.net")]
    [InlineData(":7350")]
    [InlineData("rooms.example.net:")]
    [InlineData("rooms.example.net:0")]
    [InlineData("rooms.example.net:65536")]
    [InlineData("rooms.example.net:+80")]
    [InlineData("rooms example:80")]
    [InlineData("::1:7350")]
    [InlineData("[]:7350")]
    public void OtherTextIsNoAddress(string? text) => Assert.False(RoomServerAddress.TryParse(text, out _));

    [Fact]
    public void AConfiguredAddressStartsNoServerOfOurOwn()
    {
        OnlineConnection.Open("127.0.0.1:7350");

        Assert.True(OnlineConnection.IsOpen);
        Assert.Null(OnlineConnection.EmbeddedServer);
    }

    [Fact]
    public void AnAddressThatIsNotOneIsReportedAndTheGamePlaysOnItsOwnServer()
    {
        OnlineConnection.Open("rooms.example.net");

        Assert.NotNull(OnlineConnection.EmbeddedServer);
        Assert.True(t.World.LogSink.Contains("PAWNARA_ROOMS_SERVER 'rooms.example.net' is not host:port"));
    }

    [Fact]
    public void WithNoAddressTheGameConnectsToItsOwnServerOnLoopbackWhereItsBotsFillARoomOpenedToThem()
    {
        OnlineConnection.Open(null);
        // Server and bots are held in locals because Close clears the properties, and the bots'
        // clients are still examined after that.
        var server = OnlineConnection.EmbeddedServer;
        var bots = OnlineConnection.EmbeddedBotService!;
        var client = OnlineConnection.Client;

        client.Connect("pawnara", GameConfig.PSVersion);
        // The server must count the player and all its bots before the room is made.
        Poll(() => client.IsConnected && server!.Core.ConnectionCount == 1 + OnlineConnection.EmbeddedBots);
        client.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { [NetworkGameManager.IS_BOT] = false });
        client.CreateRoom("123456", new RoomOptions
        {
            MaxPlayers = 4,
            CustomProperties = new Dictionary<string, object> { ["C0"] = 1, ["C1"] = 4, ["C2"] = 0, ["C3"] = 50 },
            LobbyListedNames = ["C0", "C1", "C2", "C3"],
        }, new Lobby("myLobby", LobbyType.SqlFilter));
        // Four is the room's limit, so the player has been joined by three bots.
        Poll(() => client.CurrentRoom?.PlayerCount == 4);

        Assert.All(client.CurrentRoom!.Players.Values.Where(p => !p.IsLocal), p => Assert.Equal(true, p.CustomProperties[NetworkGameManager.IS_BOT]));
        OnlineConnection.Close();
        Assert.False(OnlineConnection.IsOpen);
        Assert.Null(OnlineConnection.EmbeddedServer);
        Assert.Null(OnlineConnection.EmbeddedBotService);
        Assert.All(bots.Bots, b => Assert.False(b.Client.IsConnected));
    }

    /// <summary>
    /// Each round steps the world and then yields, so that other threads can run. The condition is
    /// tested once more at the end, so one met just as the 30 seconds run out still passes.
    /// </summary>
    private void Poll(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            t.Host.Step();
            Thread.Yield();
        }
        Assert.True(condition(), "The loopback server and its bots did not get there in time.");
    }
}
