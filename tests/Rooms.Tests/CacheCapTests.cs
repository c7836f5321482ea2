/*
 * Fills a room's cache through simulated clients and checks what the server's limits let through
 * from three sides: the witness sees the live relay, a late joiner the replay, and the sender the
 * refusals.
 */
using System.Numerics;
using Rooms.ServerCore;

namespace Rooms.Tests;

public class CacheCapTests
{
    /// <summary>
    /// The kept count includes the Hero instantiation. With 30 sent and 10 kept, 9 calls get
    /// through and 30 - 10 + 1 = 21 are refused; the second row meets its byte limit first, after
    /// 14 calls of 1000 characters.
    /// </summary>
    [Theory]
    [InlineData(10, 64 * 1024, 30, 10)]
    [InlineData(1_000, 16 * 1024, 30, 15)]
    public void CachedCallsPastTheRoomsCapAreRefusedToTheSenderAndReachNobody(int maxCalls, int maxBytes, int sent, int kept)
    {
        var rig = new SimRig(options: new ServerOptions { MaxCachedCalls = maxCalls, MaxCachedBytes = maxBytes });
        var (flooder, flooderEvents) = rig.Recorded();
        rig.JoinOrCreate(flooder, "r", new RoomOptions { MaxPlayers = 4 });
        var hero = flooder.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        var (witness, witnessEvents) = rig.Recorded();
        rig.JoinOrCreate(witness, "r");

        for (var i = 0; i < sent; i++) hero.Call("Big", CallTarget.OthersCached, new string('x', 1000));
        rig.Run(0.3);
        var late = rig.Client();
        var replayed = 0;
        // Both handlers are attached before the join, or calls replayed to the newcomer could go
        // uncounted.
        late.ObjectInstantiated += v => v.CallReceived += _ => replayed++;
        rig.JoinOrCreate(late, "r");
        rig.Run(0.3);

        Assert.Equal(kept - 1, witnessEvents.Calls.Count());
        Assert.Equal(kept - 1, replayed);
        Assert.Equal(Enumerable.Repeat(ErrorCodes.CacheFull, sent - kept + 1), flooderEvents.Refusals);
    }

    [Fact]
    public void AnUncachedCallIsNeverCapped()
    {
        var rig = new SimRig(options: new ServerOptions { MaxCachedCalls = 2 });
        var flooder = rig.InRoom("r", new RoomOptions { MaxPlayers = 2 });
        var hero = flooder.Instantiate("Hero", Vector3.Zero, Quaternion.Identity)!;
        var (witness, events) = rig.Recorded();
        rig.JoinOrCreate(witness, "r");

        for (var i = 0; i < 50; i++) hero.Call("N", CallTarget.Others, i);
        rig.Run(0.3);

        Assert.Equal(50, events.Calls.Count());
    }
}
