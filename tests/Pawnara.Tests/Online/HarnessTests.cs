using PawnaraTests.Online.Harness;
using Rooms;

namespace PawnaraTests.Online;

/// <summary>The multi-client table itself: clients keep their own game state and meet over one network.</summary>
[RunsInParallel]
public sealed class HarnessTests
{
    [Fact]
    public void Two_clients_keep_their_own_profiles_and_meet_in_one_room()
    {
        // Both balances are written before either is read: with one shared profile the first read
        // would give 4500 instead of 120.
        using var table = new OnlineTable(2);
        table[0].Coins = 120;
        table[1].Coins = 4500;
        Assert.Equal(120, table[0].Coins);
        Assert.Equal(4500, table[1].Coins);
        Assert.Equal("Player1", table[0].Profile("PlayerName"));
        Assert.Equal("Player2", table[1].Profile("PlayerName"));

        foreach (var client in table.Clients)
            client.Room.Connect("pawnara", "1.24");
        // The limit is simulated time: 5 seconds at 1/60 second a frame is at most 300 steps.
        Assert.True(table.RunUntil(() => table.Clients.All(c => c.Room.IsConnected), 5));
        table[0].Room.CreateRoom("123456", new RoomOptions { MaxPlayers = 2 });
        Assert.True(table.RunUntil(() => table[0].Room.InRoom, 5));
        table[1].Room.JoinRoom("123456");
        Assert.True(table.RunUntil(() => table.Clients.All(c => c.Room.CurrentRoom?.PlayerCount == 2), 5));
        Assert.Empty(table[0].Errors());
        Assert.Empty(table[1].Errors());
    }

    // A thread plays many tables one after another, its clients in contexts lent to other threads
    // meanwhile: a world left current there would stay alive with its whole game.
    [Fact]
    public void A_client_that_quit_is_not_its_threads_current_world()
    {
        GameClient client;
        using (var table = new OnlineTable(1))
            client = table[0];

        Assert.Null(client.CurrentWorldOnThisThread());
    }

    [Fact]
    public void A_new_table_starts_every_client_afresh()
    {
        using (var first = new OnlineTable(2))
            first[1].Coins = 7;
        // The first table is disposed by now and has returned its load contexts for reuse,
        // including the one whose profile held 7 coins.
        using var table = new OnlineTable(4);
        Assert.All(table.Clients, c => Assert.Equal("PW_MainMenu", c.Scene));
        Assert.Single(table.Clients.Select(c => c.Coins).Distinct());
        // Equal balances alone would not prove a reset, since all four could equally hold the old
        // 7.
        Assert.DoesNotContain(7, table.Clients.Select(c => c.Coins));
    }
}
