/*
 * Plays whole searches through the real menus, with one game client per player on an OnlineTable
 * that steps them and the server in simulated time. A test taps buttons, runs the table until a
 * condition holds or a limit in seconds passes, then compares the clients. Table gives everyone
 * the same 1,000 coins, and AssertSameStart relies on that to check that starters agree on time
 * and seats and paid once. The remaining tests cover the ways a search ends without a match:
 * time-out, a broken link, Back, too few coins and a wrong code. In those the coins must stay as
 * they were.
 */
using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online;

/// <summary>Players meeting in the waiting room and starting together, each on a game client of its own.</summary>
[RunsInParallel]
public sealed class WaitingRoomTests
{
    private const int Coins = 1000;

    /// <summary>
    /// The caller owns the table and disposes it. Coins are set before any search begins, as
    /// AssertSameStart measures the fee against this amount.
    /// </summary>
    private static OnlineTable Table(int players, int seed = 1)
    {
        var table = new OnlineTable(players, seed);
        foreach (var client in table.Clients)
            client.Coins = Coins;
        return table;
    }

    /// <summary>
    /// Takes the first starter as the measure for the others, so the list must not be empty. Equal
    /// seat texts mean that every starter has the same players in the same order. The coins are
    /// compared with the amount given by Table: a fee of 50 leaves 950, and a second charge would
    /// show as 900. A client given other coins cannot be among the starters.
    /// </summary>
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
        // Seats() gives one entry per seat, separated by commas, and the last character of an
        // entry is its colour letter. Sorting the letters makes the check independent of who sits
        // where: two players must hold B and G, four B, G, R and Y, none of them twice.
        Assert.Equal(players == 2 ? "BG" : "BGRY", string.Concat(table[0].Seats().Split(',').Select(s => s[^1]).Order()));
        // Ten more seconds give a late second charge the chance to show up.
        table.RunFor(10);
        Assert.All(all, k => Assert.Equal(Coins - 50, table[k].Coins));
    }

    [Fact]
    public void A_friend_room_of_three_starts_on_go_with_the_rooms_fee()
    {
        using var table = Table(3);
        table.CreateFriendRoom(0);
        Assert.True(table.RunUntil(() => table[0].RoomCode().Length == 6 && table[0].Room.InRoom, 10));
        var code = table[0].RoomCode();
        table.Tap(1, "m_PlayWithFriendButton");
        // This friend raises the fee in its own popup before joining. The room's fee has to win,
        // so the profile must read 50 at the end, and the prize 140 for three players.
        table.Tap(1, FriendsPopupBuilder.Name, "m_IncButton");
        table.Tap(1, FriendsPopupBuilder.Name, "m_JoinRoomButton");
        Assert.True(table[1].SetInput(RoomCodePopupBuilder.Name, "m_RoomIdInput", code));
        table.Tap(1, RoomCodePopupBuilder.Name, "m_PlayButton");
        table.JoinFriendRoom(2, code);
        // Go is tapped once all three are seated; tapped on the button alone, it could start the
        // match with two.
        Assert.True(table.RunUntil(() => table[0].Shows(OnLineContainerScript.ObjectName, "m_GoButton") && table[0].Seats().Split(',').Length == 3, 15));
        table.Tap(0, OnLineContainerScript.ObjectName, "m_GoButton");
        Assert.True(table.RunUntilAll(c => c.Started(), 10), "every friend starts");
        AssertSameStart(table, [0, 1, 2], 50);
        Assert.Equal("BGR", string.Concat(table[0].Seats().Split(',').Select(s => s[^1]).Order()));
        Assert.Equal(50, table[1].Profile("iBetAmaount"));
        Assert.Equal(140, table[1].Profile("iWinPrice"));
    }

    [Fact]
    public void A_lone_player_opens_the_room_to_bots_once_and_with_none_coming_pays_nothing()
    {
        using var table = Table(1);
        table.SearchOnline(0, 2);
        Assert.True(table.RunUntil(() => table[0].Room.InRoom, 5));
        // C0 turns to 1 when the search opens the room to bots. No bot service runs here, so the
        // seat stays empty and the search runs into its time-out.
        Assert.True(table.RunUntil(() => table[0].Room.CurrentRoom?.CustomProperties["C0"] is 1, 15), "the room opens to bots");
        Assert.True(table.RunUntil(() => table[0].Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"), 15));
        Assert.Equal("No players could be found. Please try again.", table[0].Text(OnLineContainerScript.ObjectName, "lbl_TimeOutMsg"));
        Assert.Equal(Coins, table[0].Coins);
        // Opening to bots must change the room the player is in, not create another.
        Assert.Equal(1, table.Server.RoomCount);
        table.Tap(0, OnLineContainerScript.ObjectName, "m_OkButton");
        table.RunFor(0.2f);
        Assert.Equal(MainMenuScene.Name, table[0].Scene);
    }

    [Theory]
    [InlineData(0.3, 0.0)]
    [InlineData(0.02, 0.05)]
    public void A_slow_or_lossy_link_still_starts_every_client_at_one_time(double latency, double loss)
    {
        // The link's faults belong to the network, so it is built here and handed to the table,
        // and the coins are set by hand because Table() takes no network. The cases are 300 ms of
        // latency without loss, and 20 ms with 5% of the packets lost. The limit of 40 s leaves
        // more time than the 30 s of the test on a clean link.
        var network = new Rooms.Transport.Memory.SimulatedNetwork(3) { Latency = latency, LossRate = loss };
        using var table = new OnlineTable(4, seed: 3, network: network);
        foreach (var client in table.Clients)
            client.Coins = Coins;
        for (var k = 0; k < 4; k++)
            table.SearchOnline(k, 4);
        Assert.True(table.RunUntilAll(c => c.Started(), 40), "every client starts");
        AssertSameStart(table, [0, 1, 2, 3], 50);
    }

    /// <summary>
    /// The points at which the second player's link breaks, in the order a search passes them. It
    /// is public because a public test method takes it as a parameter.
    /// </summary>
    public enum DropMoment
    {
        Searching,
        Seated,
        AfterHideButtons,
        Countdown,
    }

    /// <summary>The second player's link breaks at one moment: the one left times out, nobody pays, the dropped one sees the dialog.</summary>
    [Theory]
    [InlineData(DropMoment.Searching)]
    [InlineData(DropMoment.Seated)]
    [InlineData(DropMoment.AfterHideButtons)]
    [InlineData(DropMoment.Countdown)]
    public void A_player_dropping_before_the_start_leaves_nobody_charged(DropMoment moment)
    {
        using var table = Table(2);
        table.SearchOnline(0, 2);
        // In the Searching case the second client stays out for now, so that the first one is
        // alone in its room when the moment comes.
        if (moment != DropMoment.Searching)
            table.SearchOnline(1, 2);
        // Each arm is the condition that marks its moment. Seated asks both clients, as one may
        // see the other's hero earlier; the two later moments are read from the second client,
        // whose link is the one to break. The cast on the first arm gives the whole switch its
        // type.
        var wait = moment switch
        {
            DropMoment.Searching => (Func<bool>)(() => table[0].Room.InRoom),
            DropMoment.Seated => () => table[0].Seats().Split(',').Length == 2 && table[1].Seats().Split(',').Length == 2,
            DropMoment.AfterHideButtons => () => table[1].Behaviour(WaitingRoomTable.Room, "isSendHideButtonRPC") is true,
            _ => () => table[1].Behaviour(WaitingRoomTable.Room, "fPlayerFindInTime") is float t && t < 2.5f,
        };
        Assert.True(table.RunUntil(wait, 20), "the moment comes");
        // Here the second client begins its search late and is cut off in the first step that
        // finds it connected. In the other cases it has been connected since the start, so the
        // break below finds a link.
        if (moment == DropMoment.Searching)
        {
            table[1].Link?.Break();
            table.SearchOnline(1, 2);
            Assert.True(table.RunUntil(() => table[1].Room.IsConnected, 5));
        }
        table[1].Link!.Break();
        // The two searches end differently: the dropped client through its lost connection, the
        // other by running out of time, which is why the limit is as long as 30 s.
        Assert.True(table.RunUntil(() => table[0].Ended() && table[1].Ended(), 30), "both clients end their search");
        Assert.True(table[1].Shows(DisconnectedScript.ObjectName), "the dropped player sees the disconnect dialog");
        Assert.True(table[0].Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"), "the one left times out");
        Assert.False(table[0].Started());
        Assert.False(table[1].Started());
        Assert.All(table.Clients, c => Assert.Equal(Coins, c.Coins));
        table.Tap(1, DisconnectedScript.ObjectName, "m_OkButton");
        table.RunFor(0.2f);
        Assert.Equal(MainMenuScene.Name, table[1].Scene);
        // Checked again in the menu, so that leaving through the dialog is shown to cost nothing
        // either.
        Assert.Equal(Coins, table[1].Coins);
    }

    [Fact]
    public void The_search_shows_its_dots_and_back_leaves_for_the_menu_paying_nothing()
    {
        using var table = Table(1);
        table.SearchOnline(0, 2);
        Assert.True(table.RunUntil(() => table[0].Room.InRoom, 5));
        // The label changes over time, so its text is collected after every step. Superset asks
        // that the three listed texts were among those seen and allows others between them.
        var seen = new HashSet<string?>();
        for (var i = 0; i < 200; i++)
        {
            table.Step();
            seen.Add(table[0].Text(OnLineContainerScript.ObjectName, "lbl_Matching"));
        }
        Assert.Superset(new HashSet<string?> { "Waiting", "Waiting.", "Waiting.....", }, seen);
        table.Tap(0, OnLineContainerScript.ObjectName, "m_BackButton");
        table.RunFor(0.5f);
        Assert.Equal(MainMenuScene.Name, table[0].Scene);
        Assert.False(table[0].Room.IsConnected);
        // The player was the room's last member, so the room must be gone from the server after
        // Back.
        Assert.Equal(0, table.Server.RoomCount);
        Assert.Equal(Coins, table[0].Coins);
    }

    [Fact]
    public void A_friend_short_of_the_fee_leaves_at_the_closing_and_the_others_start_without_them()
    {
        using var table = Table(3);
        // Below the fee of 50, while the other two keep their 1,000. The short player can still
        // join and take a seat, which is why three seats are awaited before Go.
        table[2].Coins = 20;
        table.CreateFriendRoom(0);
        Assert.True(table.RunUntil(() => table[0].Room.InRoom, 10));
        var code = table[0].RoomCode();
        table.JoinFriendRoom(1, code);
        table.JoinFriendRoom(2, code);
        Assert.True(table.RunUntil(() => table[0].Seats().Split(',').Length == 3, 15));
        table.RunFor(3);
        Assert.True(table[2].Shows(PW_InsufficientCoinGem.ObjectName), "the short player is told while the search goes on");
        table.Tap(0, OnLineContainerScript.ObjectName, "m_GoButton");
        // Waits for clients 0 and 1 alone, since client 2 never starts and would let the wait run
        // out.
        Assert.True(table.RunUntilAll(c => c.Started(), 10, [0, 1]), "the two with coins start");
        AssertSameStart(table, [0, 1], 50);
        Assert.False(table[2].Started());
        Assert.False(table[2].Room.InRoom);
        // Once out of the room the dialog has changed: its caption reads QUIT and GetButton is
        // hidden.
        Assert.Equal("QUIT", table[2].Text(PW_InsufficientCoinGem.ObjectName, "Caption"));
        Assert.False(table[2].Shows(PW_InsufficientCoinGem.ObjectName, "GetButton"));
        Assert.Equal(20, table[2].Coins);
    }

    /// <summary>After Go, "Starting Game" takes the searching text's place instead of being drawn over it.</summary>
    [Fact]
    public void After_go_the_creator_sees_starting_game_alone()
    {
        using var table = Table(2);
        table.CreateFriendRoom(0);
        Assert.True(table.RunUntil(() => table[0].RoomCode().Length == 6 && table[0].Room.InRoom, 10));
        table.JoinFriendRoom(1, table[0].RoomCode());
        Assert.True(table.RunUntil(() => table[0].Shows(OnLineContainerScript.ObjectName, "m_GoButton"), 15));
        // The searching text must be visible before Go; otherwise its absence afterwards would
        // prove nothing.
        Assert.True(table[0].Shows(OnLineContainerScript.ObjectName, "lbl_Matching"));

        table.Tap(0, OnLineContainerScript.ObjectName, "m_GoButton");

        Assert.True(table.RunUntil(() => table[0].Shows(OnLineContainerScript.ObjectName, "lbl_Waiting"), 2));
        // Steps by hand rather than with RunUntil, so that both clients are checked at every step
        // up to the creator's start and a text that flickers for one step is caught.
        while (!table[0].Started())
        {
            foreach (var k in new[] { 0, 1 })
            {
                Assert.True(table[k].Shows(OnLineContainerScript.ObjectName, "lbl_Waiting"));
                Assert.False(table[k].Shows(OnLineContainerScript.ObjectName, "lbl_Matching"), $"client {k} draws the searching text under \"Starting Game\"");
            }
            table.Step();
        }
    }

    /// <summary>
    /// A code with no room behind it: the error with the service's message, OK back to the menu,
    /// and there the code popup again with the code in it, to be corrected or tried again.
    /// </summary>
    [Fact]
    public void A_wrong_code_leads_back_to_the_code_popup_with_the_code_kept()
    {
        using var table = Table(1);
        table.JoinFriendRoom(0, "48213x");
        Assert.True(table.RunUntil(() => table[0].Shows(OnLineContainerScript.ObjectName, "m_TimeOutScreen"), 10));
        Assert.Equal("Error", table[0].Text(OnLineContainerScript.ObjectName, "lbl_Title"));
        Assert.Equal("icon_warning", Property(table[0].Behaviour(WaitingRoomTable.Room, "spr_TimeOutIcon"), "SpriteName"));

        table.Tap(0, OnLineContainerScript.ObjectName, "m_OkButton");
        Assert.True(table.RunUntil(() => table[0].Scene == MainMenuScene.Name, 2));
        table.RunFor(0.5f);

        Assert.True(table[0].Shows(RoomCodePopupBuilder.Name));
        // The code was entered with a small x and comes back with a capital one.
        Assert.Equal("48213X", InputValue(table[0]));
        Assert.Equal(Coins, table[0].Coins);
        // The code is kept for the way back from the error. With IsFriendMode cleared and the
        // popup closed and reopened through the menu, the input must be empty.
        table[0].SetProfile("IsFriendMode", false);
        table.Tap(0, RoomCodePopupBuilder.Name, "m_CloseButton");
        table.Tap(0, "m_PlayWithFriendButton");
        table.Tap(0, FriendsPopupBuilder.Name, "m_JoinRoomButton");
        Assert.Equal("", InputValue(table[0]));
    }

    /// <summary>
    /// Gives null when the popup, its input or a string value is missing, so the check for an empty
    /// input cannot pass on a popup that is not there.
    /// </summary>
    private static string? InputValue(GameClient client) => Property(client.Behaviour("PW_EnterRoomIdScript", "m_RoomIdInput"), "Value") as string;

    // The clients' widgets live in load contexts of their own, so they are read by name.
    private static object? Property(object? owner, string name) => owner?.GetType().GetProperty(name)?.GetValue(owner);
}
