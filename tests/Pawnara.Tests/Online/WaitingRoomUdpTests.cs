using Pawnara;
using PawnaraTests.Online.Harness;
using Rooms.ServerCore;

namespace PawnaraTests.Online;

/// <summary>Two game clients over real UDP to a room server on loopback, from the menu to the start.</summary>
[RunsInParallel]
public sealed class WaitingRoomUdpTests
{
    [Fact]
    public void Two_players_over_loopback_start_together()
    {
        using var server = EmbeddedRoomServer.Start(port: 0);
        using var table = OnlineTable.OverUdp(2, server.Port);
        foreach (var client in table.Clients)
            client.Coins = 300;
        table.SearchOnline(0, 2);
        table.SearchOnline(1, 2);
        Assert.True(table.RunUntilAll(c => c.Started(), 60), "both clients start");
        Assert.Equal(table[0].StartTime(), table[1].StartTime());
        Assert.Equal(table[0].Seats(), table[1].Seats());
        Assert.All(table.Clients, c => Assert.Equal(250, c.Coins));
        Assert.Equal(1, server.Core.RoomCount);
    }
}
