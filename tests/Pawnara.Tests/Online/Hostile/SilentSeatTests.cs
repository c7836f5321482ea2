namespace PawnaraTests.Online.Hostile;

/// <summary>
/// A member that stays in the room and keeps its connection alive (its client answers the
/// server) but never sends a turn call: the others wait out its clock and a grace, play its
/// seat out, and the match still ends on every honest client, in step, paying by the table.
/// </summary>
[RunsInParallel]
public sealed class SilentSeatTests
{
    /// <summary>Seconds of game time by which a fast match with one silent seat must reach its podium.</summary>
    private const float Limit = 1800;

    /// <summary>The silent member joins after so many game clients: last it plays the last colour, after one the second.</summary>
    [Theory]
    [InlineData(2, 1, 1, 31, 0.02)]
    [InlineData(4, 3, 3, 32, 0.02)]
    [InlineData(4, 3, 1, 33, 0.02)]
    [InlineData(2, 1, 1, 34, 0.3)]
    [InlineData(4, 3, 1, 35, 0.25)]
    public void TheOthersPlayTheSilentSeatOutAndTheMatchEndsAndPays(int players, int honest, int joinsAfter, int seed, double latency)
    {
        using var room = new HostileRoom(players, honest, seed, latency);
        room.Search(0, joinsAfter);
        var silent = room.JoinHostile();
        room.Search(joinsAfter, honest);
        room.RunToStart();

        var clients = room.Table.Clients;
        Assert.True(room.RunToPodium(clients, Limit), "the match with a silent seat never ended:\n" + room.Report());
        room.Table.RunFor(6);

        Assert.True(silent.IsConnected && silent.InRoom, "the silent member stayed connected throughout");
        HostileRoom.AssertInStepAndPaidByTheTable(clients, players);
    }
}
