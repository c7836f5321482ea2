namespace Rooms.Tests;

public class RoomRulesTests
{
    private static RoomOptions Random2 => new()
    {
        MaxPlayers = 4,
        CustomProperties = new Dictionary<string, object> { ["C0"] = 0, ["C1"] = 2, ["C2"] = 1, ["C3"] = 500 },
        LobbyListedNames = ["C0", "C1", "C2", "C3"],
    };

    public static TheoryData<string, object, bool> Changes => new()
    {
        { "C0", 1, true },
        { "C0", 0, true },
        { "C0", 2, false },
        { "C1", 4, false },
        { "C1", 2, true },
        { "C2", 0, false },
        { "C3", 0, false },
        { "C3", 500, true },
        { "C7", 3, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void MatchmakingPropertiesAreFixedAndTheBotOpeningGoesOneWay(string key, object value, bool allowed)
    {
        var rig = new SimRig();
        var (creator, creatorEvents) = Room(rig);
        var (member, memberEvents) = Join(rig);

        member.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { [key] = value });
        rig.Run(0.2);

        var seenBy = allowed ? value : Random2.CustomProperties.GetValueOrDefault(key);
        Assert.Equal(seenBy, creator.CurrentRoom!.CustomProperties.GetValueOrDefault(key));
        Assert.Equal(seenBy, member.CurrentRoom.CustomProperties.GetValueOrDefault(key));
        Assert.Equal(allowed, creatorEvents.Lines.Last().StartsWith("room props", StringComparison.Ordinal));
        Assert.Equal(allowed ? [] : [ErrorCodes.ChangeRefused], memberEvents.Refusals);
    }

    [Fact]
    public void TheBotOpeningCannotCloseAgain()
    {
        var rig = new SimRig();
        var (creator, _) = Room(rig);
        var (member, memberEvents) = Join(rig);

        creator.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { ["C0"] = 1 });
        rig.Run(0.2);
        member.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { ["C0"] = 0, ["C7"] = 1 });
        rig.Run(0.2);

        Assert.Equal(1, creator.CurrentRoom.CustomProperties["C0"]);
        Assert.False(creator.CurrentRoom.CustomProperties.ContainsKey("C7"));
        Assert.Equal([ErrorCodes.ChangeRefused], memberEvents.Refusals);
    }

    [Fact]
    public void ChangesPastTheRoomsPropertyLimitAreRefusedToTheSender()
    {
        var rig = new SimRig();
        var (creator, creatorEvents) = Room(rig);
        var tooMany = Enumerable.Range(0, 61).ToDictionary(i => $"k{i}", i => (object)i);

        creator.CurrentRoom!.SetCustomProperties(tooMany);
        rig.Run(0.2);

        Assert.Equal([ErrorCodes.ChangeRefused], creatorEvents.Refusals);
        Assert.Equal(4, creator.CurrentRoom.CustomProperties.Count);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARoomOnceClosedOrHiddenStaysSo(bool reopen, bool reveal)
    {
        var rig = new SimRig();
        var (creator, _) = Room(rig);
        var (member, memberEvents) = Join(rig);
        creator.CurrentRoom!.IsOpen = false;
        creator.CurrentRoom.IsVisible = false;
        rig.Run(0.2);

        if (reopen) member.CurrentRoom!.IsOpen = true;
        if (reveal) member.CurrentRoom!.IsVisible = true;
        rig.Run(0.2);

        Assert.False(creator.CurrentRoom.IsOpen);
        Assert.False(creator.CurrentRoom.IsVisible);
        Assert.False(member.CurrentRoom!.IsOpen);
        Assert.Equal((reopen ? 1 : 0) + (reveal ? 1 : 0), memberEvents.Refusals.Count);
        var seeker = rig.Client();
        RoomError? error = null;
        seeker.JoinRoomFailed += e => error = e;
        seeker.JoinRoom("r");
        rig.Until(() => error != null);
        Assert.Equal(ErrorCodes.GameClosed, error!.Code);
    }

    [Fact]
    public void AFriendRoomMayBeSetHiddenAndOpenAgainAsItAlreadyIs()
    {
        var rig = new SimRig();
        var creator = rig.Client();
        var events = new Recorder(creator);
        creator.CreateRoom("FRIEND", new RoomOptions { MaxPlayers = 4, IsVisible = false });
        rig.Until(() => creator.InRoom);

        creator.CurrentRoom!.IsVisible = false;
        creator.CurrentRoom.IsOpen = true;
        rig.Run(0.2);

        Assert.Empty(events.Refusals);
        Assert.True(creator.CurrentRoom.IsOpen);
    }

    private static (RoomClient, Recorder) Room(SimRig rig)
    {
        var (client, events) = rig.Recorded();
        rig.JoinOrCreate(client, "r", Random2);
        return (client, events);
    }

    private static (RoomClient, Recorder) Join(SimRig rig)
    {
        var (client, events) = rig.Recorded();
        rig.JoinOrCreate(client, "r");
        return (client, events);
    }
}
