using System.Diagnostics;
using Pawnara;

namespace PawnaraTests.Online;

public sealed class OnlineConnectionTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("rooms.example.net:7350", "rooms.example.net", 7350)]
    [InlineData(" 10.0.0.5:1 ", "10.0.0.5", 1)]
    [InlineData("[::1]:65535", "::1", 65535)]
    public void AnAddressIsHostAndPort(string text, string host, int port)
    {
        Assert.True(RoomServerAddress.TryParse(text, out var address));
        Assert.Equal(new RoomServerAddress(host, port), address);
    }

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
    public void WithNoAddressTheGameConnectsToItsOwnServerOnLoopback()
    {
        OnlineConnection.Open(null);
        var server = OnlineConnection.EmbeddedServer;
        var client = OnlineConnection.Client;

        client.Connect("pawnara", GameConfig.PSVersion);
        var watch = Stopwatch.StartNew();
        while (!client.IsConnected && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            t.Host.Step();
            Thread.Yield();
        }

        Assert.True(client.IsConnected, "The loopback server did not answer in time.");
        Assert.Equal(1, server!.Core.ConnectionCount);
        OnlineConnection.Close();
        Assert.False(OnlineConnection.IsOpen);
        Assert.Null(OnlineConnection.EmbeddedServer);
    }
}
