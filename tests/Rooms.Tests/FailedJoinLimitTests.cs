/*
 * Checks that five failed joins by name within ten seconds block further tries, even with a
 * correct name, and that the count is shared by connections from one address. TryCodes makes the
 * attempts and gathers the error codes both tests compare.
 */
namespace Rooms.Tests;

public class FailedJoinLimitTests
{
    private static List<short> TryCodes(SimRig rig, RoomClient client, params string[] names)
    {
        var codes = new List<short>();
        client.JoinRoomFailed += e => codes.Add(e.Code);
        foreach (var name in names)
        {
            // Waiting for the count to grow or the join to succeed keeps attempts strictly one
            // after another, so codes line up with names.
            var before = codes.Count;
            client.JoinRoom(name);
            rig.Until(() => codes.Count > before || client.InRoom);
            if (client.InRoom) break;
        }
        return codes;
    }

    [Fact]
    public void AfterFiveFailedJoinsInTenSecondsEvenTheRightCodeIsRefused()
    {
        var rig = new SimRig();
        rig.InRoom("424242", new RoomOptions { MaxPlayers = 4, IsVisible = false });
        var guesser = rig.Client();

        var codes = TryCodes(rig, guesser, "100001", "100002", "100003", "100004", "100005", "424242");

        Assert.Equal([.. Enumerable.Repeat(ErrorCodes.GameDoesNotExist, 5), ErrorCodes.TooManyAttempts], codes);
        Assert.False(guesser.InRoom);
        // Once the ten seconds have passed, the name refused above works.
        rig.Run(10);
        guesser.JoinRoom("424242");
        rig.Until(() => guesser.InRoom);
    }

    /// <summary>
    /// The first address equals that of the first client, so its sixth try is refused; the other
    /// address starts with a clean count.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", ErrorCodes.TooManyAttempts)]
    [InlineData("10.1.1.1", ErrorCodes.GameDoesNotExist)]
    public void TheLimitHoldsForEveryConnectionOfTheAddress(string secondAddress, short secondCode)
    {
        var rig = new SimRig();
        var first = rig.Client();
        TryCodes(rig, first, "1", "2", "3", "4", "5");
        var second = rig.Client(address: secondAddress);

        Assert.Equal([secondCode], TryCodes(rig, second, "6"));
    }
}
