using Pawnara;
using Pawnara.Bots;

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

    /// <summary>
    /// Two players, the silent member and a bot of the bot service: the referee's time-overs must
    /// reach the bot's picture of the match as they reach the players', or the bot would wait on
    /// the silent seat while the room plays on, refuse every later call and be timed out itself.
    /// </summary>
    [Fact]
    public void ABotAtTheTableFollowsTheRefereeAndPlaysItsOwnTurns()
    {
        using var room = new HostileRoom(4, 2, 36);
        using var bots = new BotService(() => room.Table.Network.CreateClient(), room.Table.Network.Clock, 2,
            new BotOptions { Seed = 36, HeroTemplate = HeroScript.TemplateName });
        bots.Start();
        room.Table.Stepped += bots.Tick;
        room.Search(0, 1);
        var silent = room.JoinHostile();
        room.Search(1, 2);
        room.RunToStart();
        var seated = bots.Bots.Where(static b => b.State == BotState.Playing).ToList();
        Assert.Single(seated);

        Assert.True(room.RunToPodium(room.Table.Clients, Limit), "the match with a silent seat and a bot never ended:\n" + room.Report());
        room.Table.RunFor(6);

        Assert.True(silent.IsConnected && silent.InRoom, "the silent member stayed connected throughout");
        Assert.Equal(0, seated[0].RefusedCalls);
        Assert.Equal(1, seated[0].MatchesPlayed);
        HostileRoom.AssertInStepAndPaidByTheTable(room.Table.Clients, 4);
    }
}
