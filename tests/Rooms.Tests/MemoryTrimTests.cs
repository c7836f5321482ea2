using Rooms.ServerCore;

namespace Rooms.Tests;

public class MemoryTrimTests
{
    /// <summary>Each step is a time, the bytes released then (0: none) and whether the trim collects at that time.</summary>
    [Theory]
    [InlineData("0:60:no, 1:60:no, 3:0:yes, 4:0:no")]
    [InlineData("0:200:no, 1:0:no, 2:0:yes, 10:200:no, 13:0:no, 32:0:yes")]
    [InlineData("0:99:no, 1.5:99:no, 3:99:no, 4.9:0:no, 5:0:yes")]
    public void ItCollectsOnceEnoughHasGoneAndTheLeavingHasPausedAtMostOnceAPeriod(string steps)
    {
        var collections = 0;
        var trim = new MemoryTrim(() => collections++, threshold: 100, period: 30, settle: 2);

        foreach (var step in steps.Split(", "))
        {
            var parts = step.Split(':');
            var now = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var before = collections;
            if (parts[1] != "0") trim.Released(int.Parse(parts[1]), now);
            Assert.Equal(parts[2] == "yes", trim.Run(now));
            Assert.Equal(parts[2] == "yes" ? before + 1 : before, collections);
        }
    }

    [Fact]
    public void ConnectionsThatLeaveCountWhatTheyHeldAndOneCollectionFollowsTheirLeaving()
    {
        var collections = 0;
        var options = new ServerOptions { CollectAfterLeaves = () => collections++, CollectAfterLeavingBytes = 40 * MemoryTrim.PerConnection + 30 * 3000 };
        var rig = new SimRig(options: options);
        var clients = Enumerable.Range(0, 40).Select(_ => rig.Client()).ToList();
        foreach (var client in clients.Take(30)) client.LocalPlayer.SetCustomProperties(new Dictionary<string, object> { ["picture"] = new string('p', 1000), ["name"] = new string('n', 500) });
        rig.Run(1);

        foreach (var client in clients.Take(39)) client.Disconnect();
        rig.Run(5);
        Assert.Equal(0, collections);

        clients[39].Disconnect();
        rig.Run(1);
        Assert.Equal(0, collections);
        rig.Run(2);
        Assert.Equal(1, collections);
        rig.Run(60);
        Assert.Equal(1, collections);
    }
}
