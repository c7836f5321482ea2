using Xunit.Abstractions;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// Short online matches drawn from seeds, each entered through the menu and the real waiting
/// room and played by quick human players and the bot service over links with latency, jitter and
/// loss, with late joiners and drops: every client ends, clients of one match hold one trace, and
/// every wallet holds what the prize table and the refunds give. A failure prints its seeds; one
/// reruns alone with <c>PAWNARA_SWEEP_SEED</c>.
/// </summary>
[RunsInParallel]
public sealed class SeededSweepTests(ITestOutputHelper output)
{
    [Fact]
    public void ShortMatchesFromTheWaitingRoomEndAgreeAndPayByTheTable()
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var processor = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var results = ParallelSweep.Play(SweepSettings.Seeds(), SweepSettings.Threads);
        var report = new SweepReport(results, wall.Elapsed, System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - processor);

        output.WriteLine(report.Summary());
        Assert.True(report.Failing.Count == 0, report.Failures());
    }

    [Fact]
    public void AScenarioPlayedTwiceIsPlayedAlike()
    {
        var seeds = new[] { 3, 3, 8, 8 };
        var results = ParallelSweep.Play(seeds, 4);

        foreach (var pair in results.GroupBy(static r => r.Scenario.Seed))
        {
            var (first, second) = (pair.First(), pair.Last());
            Assert.Equal(first.SimulatedSeconds, second.SimulatedSeconds);
            for (var k = 0; k < first.Clients.Count; k++)
            {
                Assert.Equal(first.Clients[k].Trace, second.Clients[k].Trace);
                Assert.Equal(first.Clients[k].Coins, second.Clients[k].Coins);
                Assert.Equal(first.Clients[k].End, second.Clients[k].End);
            }
        }
    }
}
