using System.Numerics;
using Pawnara;
using PawnaraTests.Online.Harness;
using Rooms;

namespace PawnaraTests.Online;

/// <summary>
/// One hostile room member against honest game clients searching a room of four through the real
/// waiting room. Whatever the hostile member does, the honest clients decide alike: nobody starts a
/// match the others did not, and nobody pays for a match that did not start.
/// </summary>
[RunsInParallel]
public sealed class HostileMemberTests
{
    private const int Coins = 500;
    private const int Fee = 50;
    private const int TinyCalls = 1_100;

    public static TheoryData<string> Acts => ["cache fill", "forced start", "hide from a non-creator"];

    /// <summary>
    /// The hostile member joins the first client's lone search, acts, and stays without a hero;
    /// two more clients then join. Four members, three heroes: all three honest clients see the
    /// same three heroes and time out together, nothing charged, the hostile member still in the room.
    /// </summary>
    [Theory]
    [MemberData(nameof(Acts))]
    public void A_member_who_breaks_the_rules_moves_no_honest_client_apart(string act)
    {
        using var table = new OnlineTable(3);
        foreach (var client in table.Clients)
            client.Coins = Coins;
        table.SearchOnline(0, 4);
        Assert.True(table.RunUntil(() => table[0].Room.InRoom, 10));
        var hostile = Member(table, table[0].Room.CurrentRoom!.Name);
        Act(hostile, act);
        table.RunFor(1);
        Assert.False(table[0].Ended(), "the first client searches on");
        Assert.True(table[0].Room.CurrentRoom is { IsOpen: true, IsVisible: true }, "the room stays open to strangers");
        Assert.False(table[0].Shows(OnLineContainerScript.ObjectName, "m_TimerBg"), "no start countdown");
        table.SearchOnline(1, 4);
        table.SearchOnline(2, 4);
        Assert.True(table.RunUntilAll(c => c.HeroCount == 3, 10), "every client sees the three heroes");
        Assert.True(table.RunUntilAll(c => c.Ended(), 40), "every search ends");
        AssertAllTimedOut(table);
        Assert.Equal(table[0].Room.CurrentRoom!.Name, hostile.CurrentRoom?.Name);
    }

    /// <summary>
    /// The room's creator fills the room's cache with tiny cached calls on its own hero before
    /// anybody joins: every joiner's hero still gets in. The creator then never starts: the others
    /// give up when its start call does not come, nothing charged.
    /// </summary>
    [Fact]
    public void A_creator_who_fills_the_cache_keeps_no_joiners_hero_out()
    {
        using var table = new OnlineTable(3);
        foreach (var client in table.Clients)
            client.Coins = Coins;
        var hostile = Creator(table);
        var hero = hostile.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity)!;
        for (var i = 0; i < TinyCalls; i++)
            hero.Call(HeroScript.RollDaiOnTapRPC, CallTarget.OthersCached, (byte)1);
        for (var k = 0; k < 3; k++)
            table.SearchOnline(k, 4);
        Assert.True(table.RunUntilAll(c => c.HeroCount == 4 && c.Room.CurrentRoom?.Name == hostile.CurrentRoom!.Name, 10), "every client sees the four heroes");
        Assert.True(table.RunUntilAll(c => c.Ended(), 60), "every search ends");
        AssertAllTimedOut(table);
    }

    /// <summary>
    /// A refusal the waiting room can meet: a creator who made the bots' flag a value it may never
    /// leave, so the first client's opening to bots is refused. That client leaves with a clear
    /// message rather than standing half set up; nothing is charged.
    /// </summary>
    [Fact]
    public void A_refused_request_ends_the_search_with_a_message_and_out_of_the_room()
    {
        using var table = new OnlineTable(1);
        table[0].Coins = Coins;
        var hostile = Creator(table, bots: 5);
        hostile.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
        table.SearchOnline(0, 4);
        Assert.True(table.RunUntil(() => table[0].Ended(), 15), "the search ends at the refusal");
        Assert.True(table[0].Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"));
        Assert.Equal("Error", table[0].Text("m_TimeOutScreen", "lbl_Title"));
        Assert.Contains("C0", table[0].Text(OnLineContainerScript.ObjectName, "lbl_TimeOutMsg"));
        Assert.False(table[0].Room.InRoom);
        Assert.Equal(Coins, table[0].Coins);
    }

    private static void AssertAllTimedOut(OnlineTable table)
    {
        foreach (var client in table.Clients)
        {
            var what = $"client {client.Index}: started {client.Started()}, coins {client.Coins}, message {client.Text(OnLineContainerScript.ObjectName, "lbl_TimeOutMsg")}";
            Assert.False(client.Started(), what);
            Assert.True(client.Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"), what);
            Assert.Equal(Coins, client.Coins);
        }
    }

    private static void Act(RoomClient hostile, string act)
    {
        var scene = hostile.RegisterSceneView(OnLineContainerScript.WaitingRoomViewId);
        switch (act)
        {
            case "cache fill":
                for (var i = 0; i < TinyCalls; i++)
                    scene.Call("x", CallTarget.AllCached);
                break;
            case "forced start":
                for (var i = 0; i < 3; i++)
                    scene.Call(OnLineContainerScript.StartCall, CallTarget.All, (long)hostile.ServerTime + 1, 4);
                break;
            case "hide from a non-creator":
                scene.Call(OnLineContainerScript.HideButtonCall, CallTarget.All);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(act), act, null);
        }
    }

    /// <summary>A bare client that joins the named room and makes no hero.</summary>
    private static RoomClient Member(OnlineTable table, string room)
    {
        var peer = Connected(table);
        peer.JoinRoom(room);
        Assert.True(table.RunUntil(() => peer.InRoom, 10));
        return peer;
    }

    /// <summary>A bare client that opens the room of four that the honest clients' search will find.</summary>
    private static RoomClient Creator(OnlineTable table, int bots = 0)
    {
        var peer = Connected(table);
        peer.CreateRoom("777777", new RoomOptions
        {
            MaxPlayers = 4,
            CustomProperties = new Dictionary<string, object> { ["C0"] = bots, ["C1"] = 4, ["C2"] = 0, ["C3"] = Fee },
            LobbyListedNames = ["C0", "C1", "C2", "C3"],
        }, new Lobby(OnLineContainerScript.LobbyName, LobbyType.SqlFilter));
        Assert.True(table.RunUntil(() => peer.InRoom, 10));
        return peer;
    }

    private static RoomClient Connected(OnlineTable table)
    {
        var peer = table.Peer();
        peer.Connect(OnLineContainerScript.AppId, GameConfig.PSVersion);
        Assert.True(table.RunUntil(() => peer.IsConnected, 5));
        return peer;
    }
}
