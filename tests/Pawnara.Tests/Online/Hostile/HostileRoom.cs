using System.Numerics;
using Pawnara;
using PawnaraTests.Online.Harness;
using PawnaraTests.Online.Sweep;
using Rooms;

namespace PawnaraTests.Online.Hostile;

/// <summary>
/// Game clients that search a public fast room of 50 coins through the menu and the real waiting
/// room, with a hostile member among them: a bare room client the test plays by hand, which joins
/// their room by name with a player's table and a hero like any member. The game clients' players
/// tap their dice and tokens quickly.
/// </summary>
internal sealed class HostileRoom : IDisposable
{
    public const int StartCoins = 5000;
    public const int Fee = 50;

    private readonly List<QuickHand> hands = [];

    /// <param name="latency">Seconds one way on every link, the hostile member's included.</param>
    public HostileRoom(int players, int clients, int seed, double latency = 0.02)
    {
        Players = players;
        Table = new OnlineTable(clients, seed) { FrameTime = 1f / 30 };
        Table.Network.Latency = latency;
        var random = new Random(seed);
        var quick = new SweepSeat(0, new LinkShape(0.02, 0, 0), 0, 0, DropKind.None, 0);
        foreach (var client in Table.Clients)
        {
            client.Coins = StartCoins;
            hands.Add(new QuickHand(client, quick, new Random(random.Next())));
        }
        Table.Stepped += Tap;
    }

    public OnlineTable Table { get; }

    public int Players { get; }

    public GameClient this[int index] => Table[index];

    /// <summary>These game clients search at once, and they meet in the room of the first.</summary>
    public void Search(int from, int to)
    {
        for (var k = from; k < to; k++)
            Table.SearchOnline(k, Players);
        var searching = Enumerable.Range(from, to - from).ToList();
        Assert.True(Table.RunUntilAll(c => c.Room.InRoom, 10, searching), "the game clients reach a room");
        Assert.Single(searching.Select(k => Table[k].Room.CurrentRoom!.Name).Append(Table[0].Room.CurrentRoom!.Name).Distinct());
    }

    /// <summary>The hostile member joins the game clients' room by name with a player's table and its hero.</summary>
    public RoomClient JoinHostile()
    {
        var peer = Table.Peer();
        peer.Connect(OnLineContainerScript.AppId, GameConfig.PSVersion);
        Assert.True(Table.RunUntil(() => peer.IsConnected, 5));
        peer.LocalPlayer.SetCustomProperties(PlayerTable());
        peer.JoinRoom(Table[0].Room.CurrentRoom!.Name);
        Assert.True(Table.RunUntil(() => peer.InRoom, 10), "the hostile member gets in");
        peer.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
        return peer;
    }

    public void RunToStart() =>
        Assert.True(Table.RunUntilAll(static c => c.Started(), 40), "the game clients start: " + string.Join(", ", Table.Clients.Select(static c => c.Scene)));

    /// <summary>Plays until the clients given show their podium; false after the limit.</summary>
    public bool RunToPodium(IEnumerable<GameClient> clients, float limit)
    {
        var waiting = clients.ToList();
        return Table.RunUntil(() => waiting.All(static c => c.PodiumShown), limit);
    }

    /// <summary>The clients' match, one trace each, every wallet by the table, no room pays more than it, for a failure's message.</summary>
    public static void AssertInStepAndPaidByTheTable(IReadOnlyList<GameClient> honest, int players)
    {
        var trace = honest[0].Trace();
        foreach (var client in honest)
        {
            Assert.Equal(trace, client.Trace());
            Assert.Equal(StartCoins - Fee + PrizeTable.Prize(players, Fee, client.MyPlace) + (client.MyPlace == 0 ? PrizeTable.FirstWinRateUsCoins : 0), client.Coins);
        }
        Assert.Equal(honest.Count, honest.Select(static c => c.MyPlace).Distinct().Count());
    }

    /// <summary>Where each client stands, for a failure's message.</summary>
    public string Report() => string.Join("\n", Table.Clients.Select(c =>
        $"client {c.Index} ({c.MyColour}) at {Table.Now:0}s: " + string.Join(" | ", c.Trace().TakeLast(8)) + " || " + c.Describe()));

    private static Dictionary<string, object> PlayerTable() => new()
    {
        [NetworkGameManager.LIVE] = NetworkGameManager.StartLives,
        [NetworkGameManager.NAME] = "Mallory",
        [NetworkGameManager.AVATAR] = "UserIcon_01",
        [NetworkGameManager.LEVEL] = 1,
        [NetworkGameManager.PACK_ID] = "",
        [NetworkGameManager.SKIN_ID] = 1,
        [NetworkGameManager.COINS] = StartCoins,
        [NetworkGameManager.GEMS] = 0,
        [NetworkGameManager.BET] = Fee,
        [NetworkGameManager.WIN_PRICE] = 0,
        [NetworkGameManager.IS_BOT] = false,
    };

    private void Tap()
    {
        foreach (var hand in hands)
            hand.Step(Table.Now, hand.Client.Glance());
    }

    public void Dispose() => Table.Dispose();
}
