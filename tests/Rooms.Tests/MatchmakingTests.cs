/*
 * Checks which rooms a random join may pick, how joins and creates by name fail, and how a room
 * appears and goes away. Host sets up a room through a client of its own, then a second client
 * searches or joins and its outcome is compared. Recorded clients log events as text, beginning
 * with "connected", so the outcome under test is Lines[1].
 */
namespace Rooms.Tests;

public class MatchmakingTests
{
    private static readonly Lobby MyLobby = new("myLobby", LobbyType.SqlFilter);

    /// <summary>
    /// C9 is set on the room but left out of LobbyListedNames, so that a filter on it can be shown
    /// to find nothing.
    /// </summary>
    private static RoomOptions Options(byte max, int c1, int c2, int c3, bool visible = true, bool open = true) => new()
    {
        MaxPlayers = max,
        IsVisible = visible,
        IsOpen = open,
        CustomProperties = new Dictionary<string, object> { ["C0"] = 0, ["C1"] = c1, ["C2"] = c2, ["C3"] = c3, ["C9"] = 1 },
        LobbyListedNames = ["C0", "C1", "C2", "C3"],
    };

    private static void Host(SimRig rig, string name, RoomOptions options, string version = "1.24", int members = 1)
    {
        var creator = rig.Client(version);
        creator.CreateRoom(name, options, MyLobby);
        rig.Until(() => creator.InRoom);
        // Starts at 1 because the creator is already a member; members: 2 fills a room for two.
        for (var i = 1; i < members; i++)
        {
            var joiner = rig.Client(version);
            rig.JoinOrCreate(joiner, name);
        }
    }

    /// <summary>
    /// The room has C1 = 2, C2 = 0 and C3 = 50. NOT (C3 &lt; 50) passes since 50 is not below 50,
    /// and the OR case passes on C2 &lt;&gt; 1 alone. An expected count of 0 accepts any size,
    /// while 4 doesn't fit a room for two. Code 2 means a valid search found no room, code 7 that
    /// the filter couldn't be parsed.
    /// </summary>
    [Theory]
    [InlineData("open2", 2, "C1 = 2 AND C2 = 0 AND C3 = 50", "joined open2")]
    [InlineData("open2", 2, "C1 = 2 and NOT (C3 < 50)", "joined open2")]
    [InlineData("open2", 2, "C3 >= 100 OR C2 <> 1", "joined open2")]
    [InlineData("open2", 0, "", "joined open2")]
    [InlineData("open2", 2, "C3 = 500", "random failed 2")]
    [InlineData("open2", 4, "C1 = 2", "random failed 2")]
    [InlineData("open2", 2, "C9 = 1", "random failed 2")]
    [InlineData("open2", 2, "C1 = = 2", "random failed 7")]
    [InlineData("open2", 2, "C1 = 2; DROP TABLE rooms", "random failed 7")]
    [InlineData("full2", 2, "C1 = 2", "random failed 2")]
    [InlineData("closed2", 2, "C1 = 2", "random failed 2")]
    [InlineData("hidden2", 2, "C1 = 2", "random failed 2")]
    [InlineData("oldversion2", 2, "C1 = 2", "random failed 2")]
    public void RandomJoinPicksOnlyOpenVisibleNotFullRoomsOfTheSameWorldThatPassTheFilter(string room, byte expected, string filter, string outcome)
    {
        var rig = new SimRig();
        switch (room)
        {
            case "open2": Host(rig, room, Options(2, 2, 0, 50)); break;
            case "full2": Host(rig, room, Options(2, 2, 0, 50), members: 2); break;
            case "closed2": Host(rig, room, Options(2, 2, 0, 50, open: false)); break;
            case "hidden2": Host(rig, room, Options(2, 2, 0, 50, visible: false)); break;
            case "oldversion2": Host(rig, room, Options(2, 2, 0, 50), version: "1.23"); break;
        }
        var (seeker, events) = rig.Recorded();

        seeker.JoinRandomRoom(expected, filter, MyLobby);
        // The first line is the connection itself, so a second one means the search was answered.
        rig.Until(() => events.Lines.Count > 1);

        Assert.Equal(outcome, events.Lines[1]);
    }

    [Fact]
    public void RandomJoinSearchesOnlyTheNamedLobby()
    {
        var rig = new SimRig();
        Host(rig, "elsewhere", Options(2, 2, 0, 50));
        var (seeker, events) = rig.Recorded();

        // The hosted room would pass this filter, so only the different lobby can explain the
        // failure.
        seeker.JoinRandomRoom(2, "C1 = 2", Lobby.DefaultLobby);
        rig.Until(() => events.Lines.Count > 1);

        Assert.Equal("random failed 2", events.Lines[1]);
    }

    [Fact]
    public void ASecondCreateOfOneNameFailsButAnotherGameVersionMayUseIt()
    {
        var rig = new SimRig();
        Host(rig, "123456", Options(4, 4, 1, 0));
        var (same, sameEvents) = rig.Recorded();
        // Names are kept apart by game version, so this client creates its own 123456 beside the
        // one that is taken for version 1.24.
        var (other, otherEvents) = rig.Recorded("1.25");

        same.CreateRoom("123456", Options(4, 4, 1, 0), MyLobby);
        other.CreateRoom("123456", Options(4, 4, 1, 0), MyLobby);
        rig.Until(() => sameEvents.Lines.Count > 1 && other.InRoom);

        Assert.Equal($"create failed {ErrorCodes.GameIdAlreadyExists}", sameEvents.Lines[1]);
        Assert.False(same.InRoom);
        Assert.Equal("joined 123456", otherEvents.Lines[1]);
    }

    /// <summary>
    /// A room of another version gives the same code as one that doesn't exist. The three rooms are
    /// set up in every case, so only the requested name differs.
    /// </summary>
    [Theory]
    [InlineData("missing", ErrorCodes.GameDoesNotExist)]
    [InlineData("full", ErrorCodes.GameFull)]
    [InlineData("closed", ErrorCodes.GameClosed)]
    [InlineData("otherversion", ErrorCodes.GameDoesNotExist)]
    public void JoinByNameFailsWithCodeAndMessage(string room, short code)
    {
        var rig = new SimRig();
        Host(rig, "full", Options(2, 2, 0, 0), members: 2);
        Host(rig, "closed", Options(2, 2, 0, 0, open: false));
        Host(rig, "otherversion", Options(2, 2, 0, 0), version: "9.9");
        var joiner = rig.Client();
        RoomError? error = null;
        joiner.JoinRoomFailed += e => error = e;

        joiner.JoinRoom(room);
        rig.Until(() => error != null);

        Assert.Equal(code, error!.Code);
        Assert.False(string.IsNullOrEmpty(error.Message));
        Assert.False(joiner.InRoom);
    }

    [Fact]
    public void AnInvisibleRoomIsJoinedByItsName()
    {
        var rig = new SimRig();
        Host(rig, "FRIEND", Options(4, 4, 0, 100, visible: false));
        var friend = rig.Client();

        rig.JoinOrCreate(friend, "FRIEND");

        // Two players prove the existing room was joined and not a new one created under that
        // name.
        Assert.Equal(2, friend.CurrentRoom!.PlayerCount);
        Assert.False(friend.CurrentRoom.IsVisible);
        Assert.Equal(100, friend.CurrentRoom.CustomProperties["C3"]);
        Assert.Equal(["C0", "C1", "C2", "C3"], friend.CurrentRoom.LobbyListedNames);
    }

    [Fact]
    public void TheLobbyIsJoinedAndEmptyRoomsAreRemovedWithALogLine()
    {
        var rig = new SimRig();
        var (client, events) = rig.Recorded();
        client.JoinLobby(MyLobby);
        rig.Until(() => client.InLobby);
        client.CreateRoom("room1", Options(2, 2, 0, 0), MyLobby);
        rig.Until(() => client.InRoom);
        Assert.Equal(1, rig.Server.RoomCount);

        client.LeaveRoom();
        // The creator was the only member, so its leaving empties the room and the server removes
        // it.
        rig.Run(0.2);

        // Leaving adds no event of its own to the client's record; its state goes back to
        // Connected.
        Assert.Equal(["connected", "lobby", "joined room1"], events.Lines);
        Assert.Equal(0, rig.Server.RoomCount);
        // Collection demands exactly these two log lines in this order, so any further server log
        // line would fail the test.
        Assert.Collection(rig.Log, l => Assert.StartsWith("room created: room1", l), l => Assert.StartsWith("room closed: room1", l));
        Assert.Equal(ClientState.Connected, client.State);
    }
}
