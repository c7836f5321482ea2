namespace PawnaraTests;

/// <summary>
/// The engine catches and logs what a behaviour, routine, delayed call or click handler throws, so
/// such a fault would pass a test unseen. The game's runs of the tests hand their error lines here
/// when they end, and a line nobody expected fails the test.
/// </summary>
public static class ErrorLogCheck
{
    // Trace lines the game writes at error level on purpose: the podium's round type, the online
    // setup's fee index and the vs-computer popup's skin callback.
    private static readonly string[] Traces = ["REE : ", "iBetIndex : ", "SkinUpdateCallBack"];

    /// <summary>The lines that are neither one of the game's traces nor contain a fragment the test expected.</summary>
    public static List<string> Unexpected(IEnumerable<string> errors, IEnumerable<string> expected)
    {
        var allowed = expected.ToList();
        return errors
            .Where(e => !Traces.Any(t => e.StartsWith(t, StringComparison.Ordinal)) && !allowed.Any(a => e.Contains(a, StringComparison.Ordinal)))
            .ToList();
    }

    public static void AssertNoneUnexpected(IEnumerable<string> errors, IEnumerable<string> expected, string run) =>
        Fail(run, Unexpected(errors, expected));

    public static void Fail(string run, IReadOnlyCollection<string> unexpected)
    {
        if (unexpected.Count > 0)
            throw new Xunit.Sdk.XunitException($"{run} logged {unexpected.Count} unexpected error line(s):\n" + string.Join("\n", unexpected.Take(5)));
    }
}
