using System.Numerics;
using Pawnara;
using PawnaraTests.Online.Harness;
using Rooms;

namespace PawnaraTests.Online;

/// <summary>Faults of the search and the start, each against one game client and peers the test plays by hand.</summary>
[RunsInParallel]
public sealed class WaitingRoomFaultTests
{
    /// <summary>
    /// The application id and version are the ones the game uses. The peer is returned once
    /// connected, so that a caller can join a room at once.
    /// </summary>
    private static RoomClient Peer(OnlineTable table)
    {
        var peer = table.Peer();
        peer.Connect(OnLineContainerScript.AppId, GameConfig.PSVersion);
        Assert.True(table.RunUntil(() => peer.IsConnected, 5));
        return peer;
    }

    /// <summary>A peer that stands in for a second player: it joins the client's room by name, with no hero yet.</summary>
    private static RoomClient PeerInRoomOf(OnlineTable table, GameClient client)
    {
        var peer = Peer(table);
        peer.JoinRoom(client.Room.CurrentRoom!.Name);
        Assert.True(table.RunUntil(() => peer.InRoom, 10));
        return peer;
    }

    /// <summary>
    /// One game client with 500 coins whose search joins the 2-player room a peer opened and made
    /// its hero in: the peer speaks for the room.
    /// </summary>
    private static (OnlineTable Table, NetworkView Scene) InAPeersRoomWith500Coins()
    {
        var table = new OnlineTable(1);
        try
        {
            table[0].Coins = 500;
            var peer = Peer(table);
            peer.CreateRoom("777777", new RoomOptions
            {
                MaxPlayers = 2,
                CustomProperties = new Dictionary<string, object> { ["C0"] = 0, ["C1"] = 2, ["C2"] = 0, ["C3"] = 50 },
                LobbyListedNames = ["C0", "C1", "C2", "C3"],
            }, new Lobby(OnLineContainerScript.LobbyName, LobbyType.SqlFilter));
            Assert.True(table.RunUntil(() => peer.InRoom, 10));
            peer.Instantiate(HeroScript.TemplateName, Vector3.Zero, Quaternion.Identity);
            table.SearchOnline(0, 2);
            Assert.True(table.RunUntil(() => table[0].HeroCount == 2, 10), "the client joins the peer's room and sees both heroes");
            return (table, peer.RegisterSceneView(OnLineContainerScript.WaitingRoomViewId));
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    /// <summary>One game client with 500 coins, searching a 2-player room and in it.</summary>
    private static OnlineTable InARoomWith500Coins()
    {
        var table = new OnlineTable(1);
        // A caller's using statement takes over only after the return, so a failed setup has to
        // dispose of the table here.
        try
        {
            table[0].Coins = 500;
            table.SearchOnline(0, 2);
            Assert.True(table.RunUntil(() => table[0].Room.InRoom, 5));
            return table;
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_start_time_named_far_ahead_by_the_speaker_is_held_to_six_seconds()
    {
        var (table, view) = InAPeersRoomWith500Coins();
        using var _ = table;
        var serverNow = (long)table[0].Room.ServerTime;
        view.Call(OnLineContainerScript.StartCall, CallTarget.All, serverNow + 100_000, 2);
        Assert.True(table.RunUntil(() => table[0].Started(), 5), "the client starts on the speaker's call");
        Assert.InRange(table[0].StartTime(), serverNow, serverNow + OnLineContainerScript.LatestStart + 1);
        Assert.Equal(450, table[0].Coins);
    }

    [Fact]
    public void Two_start_calls_charge_the_fee_once()
    {
        var (table, view) = InAPeersRoomWith500Coins();
        using var _ = table;
        var start = (long)table[0].Room.ServerTime + 5;
        view.Call(OnLineContainerScript.StartCall, CallTarget.All, start, 2);
        view.Call(OnLineContainerScript.StartCall, CallTarget.All, start + 3, 2);
        Assert.True(table.RunUntil(() => table[0].Started(), 5));
        table.RunFor(1);
        Assert.Equal(start, table[0].StartTime());
        Assert.Equal(450, table[0].Coins);
    }

    /// <summary>
    /// A player who joins in the last moment is in the room when the start call arrives, but its
    /// hero's creation is not in the room's order yet. Counting members alone, this client would
    /// start a match with one seat: it times out, as the newcomer does, and nobody pays.
    /// </summary>
    [Fact]
    public void A_member_whose_hero_is_not_in_the_rooms_order_at_the_start_times_the_start_out()
    {
        using var table = InARoomWith500Coins();
        Assert.True(table.RunUntil(() => table[0].Behaviour(WaitingRoomTable.Room, "fPlayerFindInTime") is float t && t < 1f, 25));
        PeerInRoomOf(table, table[0]);
        Assert.True(table.RunUntil(() => table[0].Ended(), 10));
        Assert.False(table[0].Started(), "no match of one seat");
        Assert.True(table[0].Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"));
        Assert.Equal(500, table[0].Coins);
    }

    /// <summary>
    /// A member with no hero names a start on the waiting room's view, as often as it likes: it
    /// does not speak for the room, so the server refuses the call, and the client would not
    /// follow it either. Once a one-seat match that placed the player first.
    /// </summary>
    [Fact]
    public void A_member_with_no_hero_cannot_force_a_start()
    {
        using var table = InARoomWith500Coins();
        var peer = PeerInRoomOf(table, table[0]);
        var view = peer.RegisterSceneView(OnLineContainerScript.WaitingRoomViewId);
        for (var i = 0; i < 5; i++)
        {
            view.Call(OnLineContainerScript.StartCall, CallTarget.All, (long)peer.ServerTime + 1, 2);
            table.RunFor(0.5f);
        }
        Assert.False(table[0].Ended(), "the client searches on");
        Assert.Equal(1, table[0].HeroCount);
        Assert.True(table.RunUntil(() => table[0].Ended(), 25));
        Assert.False(table[0].Started());
        Assert.Equal(500, table[0].Coins);
    }

    [Fact]
    public void The_opening_to_bots_during_a_slow_join_opens_no_second_room()
    {
        using var table = new OnlineTable(1);
        table.SearchOnline(0, 2);
        Assert.True(table.RunUntil(() => table[0].Room.IsConnected, 5));
        // The delay is set after connecting, so it slows the join and not the connection. The
        // search then opens to bots while the join is still unanswered.
        table[0].Link!.Latency = 4;
        Assert.True(table.RunUntil(() => table[0].Behaviour(WaitingRoomTable.Room, "isFindiangAI") is true, 15), "the search opens to bots");
        Assert.True(table[0].Behaviour(WaitingRoomTable.Room, "IsRoomRequestPending") is true, "the join is still on its way");
        // The mark has to wait for the room to exist on this client. A second request sent in the
        // meantime would show up as a second room on the server.
        Assert.True(table.RunUntil(() => table[0].Room.CurrentRoom?.CustomProperties["C0"] is 1, 20), "the room is marked once joined");
        Assert.Equal(1, table.Server.RoomCount);
    }

    [Fact]
    public void Without_a_server_the_waiting_room_tries_again_then_says_so()
    {
        using var table = new OnlineTable(1, serverUp: false);
        table.SearchOnline(0, 2);
        // Ten seconds beyond the limit leave room for the last try to fail and the screen to
        // appear.
        Assert.True(table.RunUntil(() => table[0].Ended(), OnLineContainerScript.ConnectGiveUpSeconds + 10));
        Assert.True(table[0].Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"));
        Assert.Contains("cannot be reached", table[0].Text(OnLineContainerScript.ObjectName, "lbl_TimeOutMsg"));
        // More than one attempt proves that the client tried again before giving up.
        Assert.True(table[0].Behaviour(WaitingRoomTable.Room, "connectAttempts") is int and > 1);
        Assert.Equal(true, table[0].Profile("isOnLineMode"));
    }

    [Fact]
    public void A_server_that_comes_up_late_is_reached_by_a_later_try()
    {
        using var table = new OnlineTable(1, serverUp: false);
        table.SearchOnline(0, 2);
        // Six seconds without a server let early attempts fail, so getting into a room afterwards
        // depends on a later one.
        table.RunFor(6);
        table.StartServer();
        Assert.True(table.RunUntil(() => table[0].Room.InRoom, 15), "a later try gets in");
        Assert.False(table[0].Ended());
    }

    [Fact]
    public void Friend_codes_are_six_digits_from_the_systems_random_source()
    {
        var codes = Enumerable.Range(0, 200).Select(_ => RoomCodes.Next()).ToList();
        // AboveHighest is exclusive, so the largest code allowed is one below it.
        Assert.All(codes, c => Assert.InRange(int.Parse(c), RoomCodes.Lowest, RoomCodes.AboveHighest - 1));
        // Random draws may repeat by chance, so up to nine repeats in 200 are tolerated.
        Assert.True(codes.Distinct().Count() > 190, "codes do not repeat like a seeded sequence");
    }
}
