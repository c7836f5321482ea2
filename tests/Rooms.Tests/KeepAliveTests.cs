/*
 * Checks that the server drops a member whose loop has stopped, within the room's own time limit
 * or the server's default, and leaves running ones alone. Freeze stops a client without closing
 * its link, so only missing pings can give it away.
 */
using Rooms.Transport;

namespace Rooms.Tests;

public class KeepAliveTests
{
    [Theory]
    [InlineData(5f)]
    [InlineData(0f)]
    public void AStalledMemberIsRemovedWithinTheRoomsTimeOutAndTheOthersSeeItLeave(float roomTimeout)
    {
        var rig = new SimRig();
        // A room time of 0 means the server's MemberTimeout applies.
        var limit = roomTimeout > 0 ? roomTimeout : new Rooms.ServerCore.ServerOptions().MemberTimeout;
        var (stay, events) = rig.Recorded();
        rig.JoinOrCreate(stay, "r", new RoomOptions { MaxPlayers = 4, PlayerTimeout = roomTimeout });
        var stalled = rig.Client();
        rig.JoinOrCreate(stalled, "r");
        rig.Run(1);

        // Its last ping went out up to 2 s before the stall.
        rig.Freeze(stalled);
        // The earliest possible removal is limit - 2 s after the stall, so the member is still
        // there at limit - 2.1. The next Run reaches limit + 0.2, past the latest one: 2.9 s and
        // 5.2 s for a limit of 5.
        rig.Run(limit - 2.1);
        Assert.Equal(2, stay.CurrentRoom!.PlayerCount);
        rig.Run(2.3);

        Assert.Equal("left #2", events.Lines.Last());
        Assert.Equal(1, stay.CurrentRoom.PlayerCount);
        Assert.Equal(1, rig.Server.ConnectionCount);
    }

    [Fact]
    public void AStalledClientThatWakesUpLearnsItWasDroppedAndWhy()
    {
        var rig = new SimRig();
        var stalled = rig.InRoom("r", new RoomOptions { MaxPlayers = 2, PlayerTimeout = 3 });
        var causes = new List<DisconnectCause>();
        stalled.Disconnected += causes.Add;

        rig.Freeze(stalled);
        rig.Run(4);
        // Run doesn't dispatch a frozen client, so waking it by hand delivers the waiting refusal
        // and its cause.
        stalled.Dispatch();

        Assert.Equal([DisconnectCause.Timeout], causes);
        Assert.Equal(ErrorCodes.TimedOut, stalled.RefusalReason!.Code);
    }

    [Fact]
    public void AClientWhoseLoopRunsStaysForAsLongAsItLikes()
    {
        var rig = new SimRig();
        var (stay, events) = rig.Recorded();
        rig.JoinOrCreate(stay, "r", new RoomOptions { MaxPlayers = 2, PlayerTimeout = 3 });
        var other = rig.Client();
        rig.JoinOrCreate(other, "r");

        // Twenty times the room's 3 s limit, with no game traffic from either client.
        rig.Run(60);

        Assert.DoesNotContain(events.Lines, l => l.StartsWith("left", StringComparison.Ordinal));
        Assert.Equal(2, stay.CurrentRoom!.PlayerCount);
    }
}
