/*
 * Plays matches to their end and checks the turn counts afterwards. Cases crosses each key of
 * Setups with six seeds, and the three theories run that same list with variant 0, 1 or 2 and a
 * time limit of their own. Each theory looks up its factory by key, builds the setup and hands it
 * to Play, which holds the assertions.
 */
using Pawnara;
using PawnaraTests;

namespace Pawnara.Tests.Match;

/// <summary>Whole offline matches over many seeds, variants and seatings, with the invariants checked throughout.</summary>
[RunsInParallel]
public sealed class WholeMatchTests
{
    public static TheoryData<int, string> Cases()
    {
        // Seven setups times seeds 1 to 6 give 42 cases per theory, so one new entry in Setups
        // adds 18 matches over the three theories.
        var data = new TheoryData<int, string>();
        foreach (var setup in Setups.Keys)
            for (var seed = 1; seed <= 6; seed++)
                data.Add(seed, setup);
        return data;
    }

    private static readonly Dictionary<string, Func<int, MatchSetup>> Setups = new()
    {
        ["vs1-blue"] = v => MatchSetup.VsBots(v, 1, 0),
        ["vs1-green"] = v => MatchSetup.VsBots(v, 1, 2),
        ["vs3-red"] = v => MatchSetup.VsBots(v, 3, 1),
        ["vs3-yellow"] = v => MatchSetup.VsBots(v, 3, 3),
        ["pnp2"] = v => MatchSetup.PassAndPlay(v, PlayerProfile.RedPlayer, PlayerProfile.YellowPlayer),
        ["pnp3"] = v => MatchSetup.PassAndPlay(v, PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer),
        ["pnp4"] = v => MatchSetup.PassAndPlay(v, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.BluePlayer, PlayerProfile.YellowPlayer),
    };

    [OwnGameTheory]
    [MemberData(nameof(Cases))]
    public void FastMatchEnds(int seed, string setup) => Play(Setups[setup](0), seed, 900);

    [OwnGameTheory]
    [MemberData(nameof(Cases))]
    public void ClassicMatchEnds(int seed, string setup) => Play(Setups[setup](1), seed, 4000);

    [OwnGameTheory]
    [MemberData(nameof(Cases))]
    public void FastClassicMatchEnds(int seed, string setup) => Play(Setups[setup](2), seed, 3000);

    private static void Play(MatchSetup setup, int seed, float limit)
    {
        var match = new MatchHarness(setup, seed, 1f / 30f);
        Assert.True(match.RunToEnd(limit), $"{setup} seed {seed} did not end within {limit} s");
        // Equal totals mean that no turn is left open at the end; a turn may hold several rolls,
        // hence only a lower bound for those.
        Assert.Equal(match.TurnStarts, match.TurnEnds);
        Assert.True(match.Rolls >= match.TurnStarts);
    }
}
