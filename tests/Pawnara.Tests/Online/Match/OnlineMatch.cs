using PawnaraTests.Online.Harness;
using Rooms;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A table of game clients taken to a started online match the way the waiting room takes them:
/// each in the match scene with its table published, all in one room, each hero made, and the
/// start handed to every client with one server time.
/// </summary>
internal sealed class OnlineMatch : IDisposable
{
    public const string RoomName = "482913";
    public const int Fee = 500;
    public const int StartCoins = 5000;

    public OnlineMatch(int players, int variant, bool bots = true, bool friend = false, int seed = 1, int human = -1,
        Action<OnlineTable>? network = null, string? sameName = null, Func<OnlineTable>? table = null)
    {
        Table = table?.Invoke() ?? new OnlineTable(players, seed);
        network?.Invoke(Table);
        foreach (var client in Table.Clients)
        {
            client.Coins = StartCoins;
            client.EnterOnlineMatch(Fee, players, variant, friend);
            client.Room.Connect("pawnara", "1.24");
        }
        Assert.True(Table.RunUntil(() => Table.Clients.All(c => c.Room.IsConnected), 5));
        foreach (var client in Table.Clients)
        {
            if (sameName != null)
                client.SetProfile("PlayerName", sameName);
            client.PublishProperties(bots && client.Index != human);
        }
        Table[0].Room.CreateRoom(RoomName, new RoomOptions { MaxPlayers = (byte)players, OpenCalls = ["PlayEmojiRPC"] });
        Assert.True(Table.RunUntil(() => Table[0].Room.InRoom, 5));
        for (var k = 1; k < players; k++)
        {
            Table[k].Room.JoinRoom(RoomName);
            Assert.True(Table.RunUntil(() => Table[k].Room.InRoom, 5));
        }
        foreach (var client in Table.Clients)
            client.MakeHero();
        Assert.True(Table.RunUntil(() => Table.Clients.All(c => c.HeroCount == players), 5), "not every client saw every hero");
        var start = (long)Table[0].Room.ServerTime + 2;
        foreach (var client in Table.Clients)
            client.Start(start);
    }

    public OnlineTable Table { get; }

    public GameClient this[int index] => Table[index];

    /// <summary>Plays on until every client shows its podium, or the limit in seconds of game time runs out.</summary>
    public bool RunToPodium(float limit) => Table.RunUntil(() => Table.Clients.All(c => c.PodiumShown), limit);

    /// <summary>Plays on until the condition holds on the table; false after the limit in seconds of game time.</summary>
    public bool RunUntil(Func<bool> condition, float limit) => Table.RunUntil(condition, limit);

    /// <summary>Where each client stands, for a failure's message: its last lines and its warnings.</summary>
    public string Report() => string.Join("\n", Table.Clients.Select(c =>
        $"client {c.Index} at {Table.Now:0.0}s: " + string.Join(" | ", c.Trace().TakeLast(8)) + " || " + string.Join(" | ", c.Warnings().TakeLast(5)) + " || " + c.Describe()));

    public void Dispose() => Table.Dispose();
}
