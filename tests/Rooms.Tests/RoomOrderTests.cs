using System.Numerics;
using Rooms.ServerCore;

namespace Rooms.Tests;

/// <summary>What lets every member decide from one order: who speaks on scene views, where one's own objects stand, and room in the cache for every member's first object.</summary>
public class RoomOrderTests
{
    private static readonly RoomOptions Four = new() { MaxPlayers = 4 };

    [Fact]
    public void SceneViewsTakeCallsFromTheFirstMemberAloneAndFromTheNextOnceTheFirstLeaves()
    {
        var rig = new SimRig();
        var a = rig.InRoom("r", Four);
        var b = rig.InRoom("r");
        var c = rig.InRoom("r");
        var heard = new List<string>();
        c.RegisterSceneView(1).CallReceived += call => heard.Add($"{call.Method} from #{call.SenderActor}");
        var aScene = a.RegisterSceneView(1);
        var bScene = b.RegisterSceneView(1);

        bScene.Call("TimeOverAndStartGameRPC", CallTarget.All, 5L, 2);
        aScene.Call("HideButtonRPC", CallTarget.All);
        rig.Run(0.2);
        a.LeaveRoom();
        rig.Run(0.2);
        bScene.Call("HideButtonRPC", CallTarget.All);
        rig.Run(0.2);

        Assert.Equal(["HideButtonRPC from #1", "HideButtonRPC from #2"], heard);
        Assert.Equal(1, rig.Server.Stats.RejectedCalls);
    }

    [Fact]
    public void OnesOwnObjectIsOrderedWhenTheServersEchoComesBackAfterWhatWasOrderedBeforeIt()
    {
        var rig = new SimRig(latency: 0.1);
        var a = rig.InRoom("r", Four);
        var b = rig.InRoom("r");
        var aScene = a.RegisterSceneView(1);
        var seenByA = new List<string>();
        var seenByB = new List<string>();
        a.RegisterSceneView(1).CallReceived += call => seenByA.Add(call.Method);
        b.RegisterSceneView(1).CallReceived += call => seenByB.Add(call.Method);
        a.ObjectOrdered += v => seenByA.Add($"object {v.ViewId}");
        b.ObjectOrdered += v => seenByB.Add($"object {v.ViewId}");
        var instantiated = 0;
        b.ObjectInstantiated += _ => instantiated++;

        aScene.Call("Start", CallTarget.All);
        rig.Run(0.05);
        var hero = b.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        Assert.False(hero.IsOrdered);
        rig.Run(0.5);

        Assert.True(hero.IsOrdered);
        Assert.Equal(["Start", "object 2001"], seenByA);
        Assert.Equal(seenByA, seenByB);
        Assert.Equal(1, instantiated);
    }

    [Fact]
    public void EveryMembersFirstObjectHasAPlaceInAFullCache()
    {
        var rig = new SimRig(options: new ServerOptions { MaxCachedCalls = 10 });
        var (flooder, flooderEvents) = rig.Recorded();
        rig.JoinOrCreate(flooder, "r", Four);
        var flood = flooder.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        for (var i = 0; i < 20; i++) flood.Call("Tiny", CallTarget.OthersCached, i);
        rig.Run(0.3);
        var (joiner, joinerEvents) = rig.Recorded();
        rig.JoinOrCreate(joiner, "r");
        var hero = joiner.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        var second = joiner.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        var late = rig.Client();
        var seen = new List<int>();
        late.ObjectInstantiated += v => seen.Add(v.ViewId);
        rig.JoinOrCreate(late, "r");
        rig.Run(0.3);

        Assert.True(hero.IsOrdered);
        Assert.False(second.IsOrdered);
        Assert.Equal([ErrorCodes.CacheFull], joinerEvents.Refusals);
        Assert.Equal(11, flooderEvents.Refusals.Count);
        Assert.Equal([1001, 2001], seen);
    }
}
