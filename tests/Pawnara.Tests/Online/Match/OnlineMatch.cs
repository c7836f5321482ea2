using Pawnara;
using PawnaraTests.Online.Harness;
using PawnaraTests.Online.Sweep;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A table of game clients taken to a started online match the way players take it: from the
/// menu through the online (or friends) popup, with the rules and the fee chosen there, into the
/// match scene's real waiting room, which finds or opens the room, counts down and starts. Every
/// seat is a player's, as on that road; each but the <c>human</c> one (left to the test's own
/// taps) is played by a quick finger that taps the die and a token within a second or so.
/// </summary>
internal sealed class OnlineMatch : IDisposable
{
    public const int Fee = 500;
    public const int StartCoins = 5000;

    /// <summary>Taps of the fee's increase arrow from the first step to <see cref="Fee"/>: the online and the friends popup's steps.</summary>
    private const int OnlineFeeTaps = 2;
    private const int FriendFeeTaps = 5;

    private static readonly string[] VariantButtons = ["m_FastModeButton", "m_ClassicModeButton", "m_FastClassicModeButton"];

    private readonly List<QuickHand> hands = [];

    public OnlineMatch(int players, int variant, bool bots = true, bool friend = false, int seed = 1, int human = -1,
        Action<OnlineTable>? network = null, string? sameName = null, Func<OnlineTable>? table = null)
    {
        Table = table?.Invoke() ?? new OnlineTable(players, seed);
        network?.Invoke(Table);
        var random = new Random(seed);
        var quick = new SweepSeat(0, new LinkShape(0, 0, 0), 0, 0, DropKind.None, 0);
        foreach (var client in Table.Clients)
        {
            client.Coins = StartCoins;
            if (sameName != null)
                client.SetProfile("PlayerName", sameName);
            if (bots && client.Index != human)
                hands.Add(new QuickHand(client, quick, new Random(random.Next()), answersDialogs: false));
        }
        Table.Stepped += Tap;
        // A public search is for two or four; any other number of players meets in a friend room.
        friend |= players is not (2 or 4);
        if (friend)
            OpenFriendRoom(variant);
        else
            SearchTogether(players, variant);
        Assert.True(Table.RunUntilAll(static c => c.Room.InRoom, 20), "not every client got into the room");
        if (friend)
            StartFriendRoom();
        Assert.True(Table.RunUntilAll(static c => c.Started(), 40), "the waiting room did not start every client: " + string.Join(", ", Table.Clients.Select(static c => c.Scene)));
    }

    public OnlineTable Table { get; }

    public GameClient this[int index] => Table[index];

    private void SearchTogether(int players, int variant)
    {
        foreach (var client in Table.Clients)
        {
            Table.Tap(client.Index, "m_OnLineButton");
            Table.Tap(client.Index, OnlinePopupBuilder.Name, players == 2 ? "m_Bot1Button" : "m_Bot3Button");
            Choose(client.Index, OnlinePopupBuilder.Name, variant, OnlineFeeTaps);
            Table.Tap(client.Index, OnlinePopupBuilder.Name, "m_PlayButton");
        }
    }

    /// <summary>The first client opens a friend room; the others type its code, each with the same fee chosen in its own popup.</summary>
    private void OpenFriendRoom(int variant)
    {
        Table.Tap(0, "m_PlayWithFriendButton");
        Choose(0, FriendsPopupBuilder.Name, variant, FriendFeeTaps);
        Table.Tap(0, FriendsPopupBuilder.Name, "m_CreatRoomButton");
        Assert.True(Table.RunUntil(() => Table[0].RoomCode().Length == 6 && Table[0].Room.InRoom, 10), "the friend room opens");
        for (var k = 1; k < Table.Clients.Count; k++)
        {
            Table.Tap(k, "m_PlayWithFriendButton");
            Choose(k, FriendsPopupBuilder.Name, variant, FriendFeeTaps);
            Table.Tap(k, FriendsPopupBuilder.Name, "m_JoinRoomButton");
            Assert.True(Table[k].SetInput(RoomCodePopupBuilder.Name, "m_RoomIdInput", Table[0].RoomCode()));
            Table.Tap(k, RoomCodePopupBuilder.Name, "m_PlayButton");
        }
    }

    /// <summary>Once the creator sees every member's hero, it taps Go.</summary>
    private void StartFriendRoom()
    {
        var members = Table.Clients.Count;
        Assert.True(Table.RunUntil(() => Table[0].Shows(OnLineContainerScript.ObjectName, "m_GoButton") && Table[0].Seats().Split(',').Length == members, 20), "the creator sees everyone and Go");
        Table.Tap(0, OnLineContainerScript.ObjectName, "m_GoButton");
    }

    private void Choose(int client, string popup, int variant, int feeTaps)
    {
        Table.Tap(client, popup, VariantButtons[variant]);
        for (var i = 0; i < feeTaps; i++)
            Table.Tap(client, popup, "m_IncButton");
    }

    /// <summary>Plays on until every client shows its podium, or the limit in seconds of game time runs out.</summary>
    public bool RunToPodium(float limit) => Table.RunUntil(() => Table.Clients.All(c => c.PodiumShown), limit);

    /// <summary>Plays on until the condition holds on the table; false after the limit in seconds of game time.</summary>
    public bool RunUntil(Func<bool> condition, float limit) => Table.RunUntil(condition, limit);

    /// <summary>Where each client stands, for a failure's message: its last lines and its warnings.</summary>
    public string Report() => string.Join("\n", Table.Clients.Select(c =>
        $"client {c.Index} at {Table.Now:0.0}s: " + string.Join(" | ", c.Trace().TakeLast(8)) + " || " + string.Join(" | ", c.Warnings().TakeLast(5)) + " || " + c.Describe()));

    private void Tap()
    {
        foreach (var hand in hands)
            hand.Step(Table.Now, hand.Client.Glance());
    }

    public void Dispose() => Table.Dispose();
}
