using PawnaraTests.Online.Harness;
using Rooms.ServerCore;

namespace PawnaraTests.Online.Match;

/// <summary>Whole fast matches over real UDP to a room server on loopback; they take real time, so they are few.</summary>
[Trait("Category", "Slow")]
public sealed class OnlineMatchUdpTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void AFastMatchOverLoopbackReachesThePodiumWithOneTraceEverywhere(int players)
    {
        using var server = EmbeddedRoomServer.Start(port: 0);
        using var match = new OnlineMatch(players, 0, seed: 2, table: () => OnlineTable.OverUdp(players, server.Port));

        Assert.True(match.RunToPodium(400), "the match did not reach the podium:\n" + match.Report());

        foreach (var client in match.Table.Clients)
        {
            Assert.Equal(match[0].Trace(), client.Trace());
            Assert.Equal(0, client.RefusedCalls);
        }
    }
}
