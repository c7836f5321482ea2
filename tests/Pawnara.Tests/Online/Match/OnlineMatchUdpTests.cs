using PawnaraTests.Online.Harness;
using Rooms.ServerCore;

namespace PawnaraTests.Online.Match;

/// <summary>
/// Online matches over real UDP to a room server on loopback. Packets take real time, so these
/// run at the speed of a real match: a minute of play runs always; the whole fast matches of two
/// and four (some three and seven minutes) run when PAWNARA_SLOW_TESTS is set.
/// </summary>
[Trait("Category", "Slow")]
[RunsInParallel]
public sealed class OnlineMatchUdpTests
{
    public const string SlowVariable = "PAWNARA_SLOW_TESTS";

    [Fact]
    public void A_minute_of_play_over_loopback_keeps_both_clients_in_step()
    {
        using var server = EmbeddedRoomServer.Start(port: 0);
        using var match = new OnlineMatch(2, 0, seed: 2, table: () => OnlineTable.OverUdp(2, server.Port));

        match.Table.RunFor(60);

        var trace = match[0].Trace();
        Assert.True(trace.Count(static l => l.StartsWith("turn ", StringComparison.Ordinal)) >= 6, match.Report());
        var shorter = Math.Min(trace.Length, match[1].Trace().Length);
        Assert.Equal(trace.Take(shorter - 2), match[1].Trace().Take(shorter - 2));
        Assert.All(match.Table.Clients, c => Assert.Equal(0, c.RefusedCalls));
    }

    [SkippableTheory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_whole_fast_match_over_loopback_reaches_the_podium_with_one_trace_everywhere(int players)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SlowVariable)), $"Set {SlowVariable}=1 to play whole matches over UDP.");
        using var server = EmbeddedRoomServer.Start(port: 0);
        using var match = new OnlineMatch(players, 0, seed: 2, table: () => OnlineTable.OverUdp(players, server.Port));

        Assert.True(match.RunToPodium(900), "the match did not reach the podium:\n" + match.Report());

        foreach (var client in match.Table.Clients)
        {
            Assert.Equal(match[0].Trace(), client.Trace());
            Assert.Equal(0, client.RefusedCalls);
        }
    }
}
