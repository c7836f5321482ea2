using System.Numerics;

namespace Rooms.Tests;

public class RoomStreamTests
{
    private static readonly RoomOptions Four = new() { MaxPlayers = 4, OpenCalls = ["PlayEmojiRPC"] };

    private static (SimRig Rig, RoomClient A, Recorder AEvents, RoomClient B, Recorder BEvents) TwoInRoom()
    {
        var rig = new SimRig();
        var (a, aEvents) = rig.Recorded();
        rig.JoinOrCreate(a, "r", Four);
        a.Instantiate("Hero", Vector3.Zero, Quaternion.Identity);
        var (b, bEvents) = rig.Recorded();
        rig.JoinOrCreate(b, "r");
        b.Instantiate("Hero", Vector3.Zero, Quaternion.Identity);
        rig.Run(0.2);
        return (rig, a, aEvents, b, bEvents);
    }

    [Fact]
    public void EveryClientSeesEveryHeroUnderTheSameViewIdWithOneOfThemItsOwn()
    {
        var (rig, a, aEvents, b, bEvents) = TwoInRoom();
        var c = rig.Client();
        var views = new List<NetworkView>();
        c.ObjectInstantiated += views.Add;
        rig.JoinOrCreate(c, "r");
        c.Instantiate("Hero", Vector3.Zero, Quaternion.Identity);
        rig.Run(0.2);

        Assert.Equal(["object 1001 of #1", "object 2001 of #2", "object 3001 of #3"], aEvents.Lines.Where(l => l.StartsWith("object")));
        Assert.Equal(["object 1001 of #1", "object 2001 of #2", "object 3001 of #3"], bEvents.Lines.Where(l => l.StartsWith("object")));
        Assert.Equal([1001, 2001, 3001], views.Select(v => v.ViewId));
        Assert.Equal([false, false, true], views.Select(v => v.IsMine));
        Assert.Equal(3, a.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void CallsToAllReachTheSenderTooAndEveryMemberSeesOneOrder()
    {
        var (rig, a, aEvents, b, bEvents) = TwoInRoom();
        var aHero = FindView(a, 1001);
        var bHero = FindView(b, 2001);

        aHero.Call("PlayerCallBackRPC", CallTarget.All, (byte)6);
        bHero.Call("PlayTextChatRPC", CallTarget.All, "hi", 2);
        aHero.Call("RollDaiOnTapRPC", CallTarget.Others, (byte)3);
        aHero.Call("GotuOnTapRPC", CallTarget.Others, "2");
        bHero.Call("Mixed", CallTarget.All, 7L, true, 1.5f);
        rig.Run(0.3);

        Assert.Equal([
            "call PlayerCallBackRPC(6) on 1001 from #1",
            "call PlayTextChatRPC(hi,2) on 2001 from #2",
            "call Mixed(7,True,1.5) on 2001 from #2",
        ], aEvents.Calls);
        Assert.Equal([
            "call PlayerCallBackRPC(6) on 1001 from #1",
            "call PlayTextChatRPC(hi,2) on 2001 from #2",
            "call RollDaiOnTapRPC(3) on 1001 from #1",
            "call GotuOnTapRPC(2) on 1001 from #1",
            "call Mixed(7,True,1.5) on 2001 from #2",
        ], bEvents.Calls);
    }

    [Fact]
    public void ArgumentTypesArriveAsSent()
    {
        var (rig, a, _, b, _) = TwoInRoom();
        RemoteCall? received = null;
        FindView(b, 1001).CallReceived += c => received = c;

        FindView(a, 1001).Call("Typed", CallTarget.Others, (byte)1, 2, 3L, false, "four", 5f);
        rig.Run(0.2);

        Assert.Equal([typeof(byte), typeof(int), typeof(long), typeof(bool), typeof(string), typeof(float)], received!.Args.Select(x => x.GetType()));
        Assert.Same(b.CurrentRoom!.Players[1], received.Sender);
    }

    [Fact]
    public void ALateJoinerGetsTheCachedCallsInOrderAndNothingOfMembersWhoLeft()
    {
        var (rig, a, _, b, _) = TwoInRoom();
        FindView(a, 1001).Call("RollDaiOnTapRPC", CallTarget.OthersCached, (byte)4);
        FindView(a, 1001).Call("Chat", CallTarget.All, "not kept");
        FindView(b, 2001).Call("TimerOverRPC", CallTarget.AllCached, (byte)0);
        FindView(a, 1001).Call("PlayerCallBackRPC", CallTarget.AllCached, (byte)4);
        rig.Run(0.2);

        var (late, lateEvents) = rig.Recorded();
        rig.JoinOrCreate(late, "r");
        rig.Run(0.2);
        b.LeaveRoom();
        rig.Run(0.2);
        var (later, laterEvents) = rig.Recorded();
        rig.JoinOrCreate(later, "r");
        rig.Run(0.2);

        Assert.Equal([
            "connected", "joined r", "object 1001 of #1", "object 2001 of #2",
            "call RollDaiOnTapRPC(4) on 1001 from #1",
            "call TimerOverRPC(0) on 2001 from #2",
            "call PlayerCallBackRPC(4) on 1001 from #1",
            "left #2", "removed 2001", "entered #4",
        ], lateEvents.Lines);
        Assert.Equal([
            "connected", "joined r", "object 1001 of #1",
            "call RollDaiOnTapRPC(4) on 1001 from #1",
            "call PlayerCallBackRPC(4) on 1001 from #1",
        ], laterEvents.Lines);
        Assert.Equal(4, later.LocalPlayer.ActorNumber);
    }

    [Fact]
    public void MemberLeftComesAfterTheLeaversLastCallAndBeforeItsObjectGoes()
    {
        var (rig, a, _, b, bEvents) = TwoInRoom();
        FindView(a, 1001).Call("Last", CallTarget.Others);
        a.LeaveRoom();
        rig.Run(0.2);

        Assert.Equal(["call Last() on 1001 from #1", "left #1", "removed 1001"], bEvents.Lines.TakeLast(3));
        Assert.False(a.InRoom);
        Assert.Equal(1, b.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void MessagesOfARoomLeftAreIgnoredAndTheNextRoomStartsClean()
    {
        var (rig, a, aEvents, b, _) = TwoInRoom();
        FindView(b, 2001).Call("Late", CallTarget.All);
        a.LeaveRoom();
        a.CreateRoom("next", Four);
        rig.Until(() => a.InRoom);
        rig.Run(0.2);

        Assert.Equal("next", a.CurrentRoom!.Name);
        Assert.Equal(1, a.LocalPlayer.ActorNumber);
        Assert.DoesNotContain(aEvents.Lines, l => l.Contains("Late"));
    }

    [Fact]
    public void OnlyTheOwnerMayCallOnItsObjectExceptForOpenCalls()
    {
        var (rig, a, aEvents, b, _) = TwoInRoom();

        FindView(b, 1001).Call("RollDaiOnTapRPC", CallTarget.All, (byte)6);
        FindView(b, 1001).Call("PlayEmojiRPC", CallTarget.All, "smile", 2, 1);
        rig.Run(0.2);

        Assert.Equal(["call PlayEmojiRPC(smile,2,1) on 1001 from #2"], aEvents.Calls);
        Assert.Equal(1, rig.Server.Stats.RejectedCalls);
        Assert.Equal(["PlayEmojiRPC"], a.CurrentRoom!.OpenCalls);
    }

    [Fact]
    public void PlayerPropertiesReachEveryMemberTheSenderIncludedAndOnlyOwnTablesChange()
    {
        var rig = new SimRig();
        var (a, aEvents) = rig.Recorded();
        a.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["plv"] = 3, ["pn"] = "Asha", ["bot"] = false });
        Assert.Equal(3, a.LocalPlayer.CustomProperties["plv"]);
        rig.JoinOrCreate(a, "r", Four);
        var (b, bEvents) = rig.Recorded();
        b.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["plv"] = 3 });
        rig.JoinOrCreate(b, "r");
        Assert.Equal("Asha", b.CurrentRoom!.Players[1].CustomProperties["pn"]);

        a.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["plv"] = 2 });
        Assert.Equal(3, a.LocalPlayer.CustomProperties["plv"]);
        b.CurrentRoom.Players[1].SetCustomProperties(new Dictionary<string, object> { ["plv"] = 0 });
        rig.Run(0.2);

        Assert.Equal(["entered #2", "props #1 plv=2"], aEvents.Lines.Skip(2));
        Assert.Equal("props #1 plv=2", bEvents.Lines.Last());
        Assert.Equal(2, a.LocalPlayer.CustomProperties["plv"]);
        Assert.Equal(2, b.CurrentRoom.Players[1].CustomProperties["plv"]);
        Assert.Equal("Asha", b.CurrentRoom.Players[1].CustomProperties["pn"]);
        Assert.Equal(1, rig.Server.Stats.RejectedWrites);
    }

    [Fact]
    public void RoomPropertiesAndFlagsReachEveryMemberAndTwoQuickFlagChangesBothHold()
    {
        var (rig, a, aEvents, b, bEvents) = TwoInRoom();

        b.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { ["C0"] = 1 });
        a.CurrentRoom!.IsVisible = false;
        a.CurrentRoom.IsOpen = false;
        rig.Run(0.2);

        foreach (var client in new[] { a, b })
        {
            Assert.False(client.CurrentRoom!.IsOpen);
            Assert.False(client.CurrentRoom.IsVisible);
            Assert.Equal(1, client.CurrentRoom.CustomProperties["C0"]);
        }
        Assert.Contains("room props C0=1", aEvents.Lines);
        Assert.Contains("room props C0=1", bEvents.Lines);
    }

    [Fact]
    public void ValuesThatCannotTravelAreRefusedAtTheCaller()
    {
        var (_, a, _, _, _) = TwoInRoom();

        Assert.Throws<ArgumentException>(() => FindView(a, 1001).Call("Bad", CallTarget.All, 1.5));
        Assert.Throws<ArgumentException>(() => a.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["x"] = DateTime.Now }));
    }

    private static NetworkView FindView(RoomClient client, int viewId) => client.FindView(viewId)!;
}
