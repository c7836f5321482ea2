/*
 * Floods the server with undecodable input and checks that it counts everything, logs sparingly
 * and keeps its member.
 */
namespace Rooms.Tests;

public class GarbageTests
{
    [Fact]
    public void AFloodOfGarbageIsCountedAndLoggedAtMostOnceASecond()
    {
        var rig = new SimRig();
        var member = rig.InRoom("r", new RoomOptions { MaxPlayers = 2 });
        var raw = new RawPeer(rig);
        rig.Log.Clear();

        for (var step = 0; step < 300; step++)
        {
            for (var i = 0; i < 100; i++) rig.ServerTransport.ReceiveGarbage();
            raw.Send([200, 1, 2]);
            rig.Run(0.01);
        }
        // The flood lasts 300 steps of 0.01 s, so about one line a second gives 3 to 5; this extra
        // time lets the last line report 30,000 + 300.
        rig.Run(1.1);

        Assert.Equal(30_000, rig.Server.Stats.GarbageDatagrams);
        Assert.Equal(300, rig.Server.Stats.MalformedPackets);
        Assert.InRange(rig.Log.Count, 3, 5);
        Assert.Contains("(30300 in all)", rig.Log.Last());
        Assert.True(member.InRoom);
    }
}
