/*
 * Turns a sweep's results into the text a test run prints. The checks run over every result once,
 * at construction, and both texts are built from the failing ones kept then. The failure text
 * opens with the summary, so it can stand alone as an assertion's message.
 */
using System.Globalization;
using System.Text;

namespace PawnaraTests.Online.Sweep;

/// <summary>The sweep's results in words: a summary, and every failing seed with its scenario, its failures and how to rerun it.</summary>
internal sealed class SweepReport(IReadOnlyList<SweepResult> results, TimeSpan wall, TimeSpan processor)
{
    private const int ShownSeeds = 12;

    /// <summary>
    /// Keeps the order of the results, which ParallelSweep sorts by seed, so the seeds named below
    /// are the lowest failing ones.
    /// </summary>
    public IReadOnlyList<(SweepResult Result, List<SweepFailure> Failures)> Failing { get; } =
        results.Select(static r => (r, SweepChecks.Failures(r))).Where(static f => f.Item2.Count > 0).ToList();

    public string Summary()
    {
        var ends = results.SelectMany(static r => r.Clients).GroupBy(static c => c.End).OrderBy(static g => g.Key)
            .Select(static g => $"{g.Key} {g.Count()}");
        // Distinct counts a result once per kind: three wallet failures in one match add 1 to
        // wallet, not 3.
        var kinds = Failing.SelectMany(static f => f.Failures.Select(static x => x.Kind).Distinct()).GroupBy(static k => k)
            .Select(g => $"{g.Key}: {g.Count()} seeds (first {FirstSeeds(g.Key)})");
        return string.Create(CultureInfo.InvariantCulture,
            $"{results.Count} matches in {wall.TotalSeconds:0.0}s wall ({processor.TotalSeconds:0}s of processor), {results.Sum(static r => r.SimulatedSeconds):0}s simulated; "
            + $"client ends: {string.Join(", ", ends)}; {Failing.Count} failing seeds\n")
            + string.Join("\n", kinds);
    }

    public string Failures()
    {
        var text = new StringBuilder(Summary()).Append('\n');
        // Only the details are capped; the summary above still counts all failing seeds.
        foreach (var (result, failures) in Failing.Take(ShownSeeds))
        {
            text.Append('\n').Append(result.Scenario).Append('\n');
            foreach (var failure in failures)
                text.Append("  ").Append(failure).Append('\n');
            text.Append("  rerun: PAWNARA_SWEEP_SEED=").Append(result.Scenario.Seed.ToString(CultureInfo.InvariantCulture))
                .Append(" dotnet test tests/Pawnara.Tests -c Release --filter FullyQualifiedName~SeededSweepTests\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// Names at most five seeds, those of the first results with a failure of this kind.
    /// </summary>
    private string FirstSeeds(string kind) =>
        string.Join(", ", Failing.Where(f => f.Failures.Any(x => x.Kind == kind)).Take(5).Select(static f => f.Result.Scenario.Seed));
}
