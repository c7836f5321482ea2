using System.Globalization;

namespace PawnaraTests.Online.Sweep;

/// <summary>
/// Which seeds the sweep plays, from the environment: <c>PAWNARA_SWEEP_SEED</c> reruns that one
/// scenario alone; otherwise <c>PAWNARA_SWEEP_MATCHES</c> scenarios (200 by default; 2,000 or more
/// for a soak) from <c>PAWNARA_SWEEP_FIRST</c> (1 by default) on, over <c>PAWNARA_SWEEP_THREADS</c> threads.
/// </summary>
internal static class SweepSettings
{
    public const int DefaultMatches = 200;

    /// <summary>
    /// Seeds a soak once failed on, played in every run besides the range: 1185, a leaver taken
    /// out while a move that captures its token was still walking.
    /// </summary>
    public static readonly IReadOnlyList<int> Regressions = [1185];

    public static IReadOnlyList<int> Seeds()
    {
        if (Number("PAWNARA_SWEEP_SEED") is { } seed)
            return [seed];
        var first = Number("PAWNARA_SWEEP_FIRST") ?? 1;
        return Enumerable.Range(first, Number("PAWNARA_SWEEP_MATCHES") ?? DefaultMatches).Union(Regressions).ToList();
    }

    /// <summary>
    /// Half the cores, at most six: each thread's tables need game clients of their own, and every
    /// client's load context costs a second or more of compiling the first time, so more threads
    /// spend more on that than they win back.
    /// </summary>
    public static int Threads => Number("PAWNARA_SWEEP_THREADS") ?? Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    private static int? Number(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
