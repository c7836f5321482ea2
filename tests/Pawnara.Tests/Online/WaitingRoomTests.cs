using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online;

/// <summary>Players meeting in the waiting room and starting together, each on a game client of its own.</summary>
public sealed class WaitingRoomTests
{
    private const int Coins = 1000;

    private static OnlineTable Table(int players, int seed = 1)
    {
        var table = new OnlineTable(players, seed);
        foreach (var client in table.Clients)
            client.Coins = Coins;
        return table;
    }

    private static void AssertSameStart(OnlineTable table, IReadOnlyList<int> starters, int fee)
    {
        var first = table[starters[0]];
        foreach (var k in starters)
        {
            var client = table[k];
            Assert.True(client.Started(), $"client {k} started");
            Assert.Equal(first.StartTime(), client.StartTime());
            Assert.Equal(first.Seats(), client.Seats());
            Assert.Equal(Coins - fee, client.Coins);
            Assert.Empty(client.Errors());
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Players_searching_at_once_meet_and_start_together_paying_once(int players)
    {
        using var table = Table(players);
        for (var k = 0; k < players; k++)
            table.SearchOnline(k, players);
        Assert.True(table.RunUntilAll(c => c.Started(), 30), "every client starts");
        var all = Enumerable.Range(0, players).ToList();
        AssertSameStart(table, all, 50);
        Assert.Equal(players, table[0].Seats().Split(',').Length);
        Assert.Equal(players == 2 ? "BG" : "BGRY", string.Concat(table[0].Seats().Split(',').Select(s => s[^1]).Order()));
        table.RunFor(10);
        Assert.All(all, k => Assert.Equal(Coins - 50, table[k].Coins));
    }
}
