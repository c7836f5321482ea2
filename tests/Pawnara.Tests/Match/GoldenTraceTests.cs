/*
 * Plays three seeded matches to the end through MatchHarness and compares them with recorded
 * results. SetupOf turns the row's name into a MatchSetup, and the harness writes the trace while
 * it runs. The first 40 entries, the number of rolls and the final places must all agree.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>
/// Fixed seeds play the same match every time. A change here means the rules, their timing or
/// the order of the random draws changed: check that it was meant before updating the trace.
/// </summary>
public sealed class GoldenTraceTests
{
    /// <summary>
    /// Each row holds setup name, seed, roll count, places in seat order and the opening trace.
    /// "B6" is a seat's initial and its die; "Bt0:1&gt;2" is that seat's token 0 going from
    /// position 1, its base, to 2, the start cell. A drop to 1, as in "Yt0:8&gt;1", is a token sent
    /// home by the move listed before it.
    /// </summary>
    public static TheoryData<string, int, int, string, string> Traces() => new()
    {
        {
            "vs3-classic", 11, 396, "3,0,2,1",
            "B6 Bt0:1>2 B3 Bt0:2>5 R3 G6 Gt0:1>2 G2 Gt0:2>4 Y6 Yt0:1>2 Y5 Yt0:2>7 B4 Bt0:5>9 R6 Rt0:1>2 R6 Rt1:1>2 R4 Rt0:2>6 "
            + "G4 Gt0:4>8 Y2 Yt0:7>9 B6 Bt2:1>2 B3 Bt2:2>5 R1 Rt0:6>7 G6 Gt1:1>2 G6 Gt2:1>2 G3 Gt0:8>11 Y6 Yt1:1>2 Y1"
        },
        {
            "vs1-fast-green", 12, 67, "1,0",
            "B4 G6 Gt0:1>2 G3 Gt0:2>5 B6 Bt1:1>2 B6 Bt0:1>2 B5 Bt1:2>7 G4 Gt0:5>9 B3 Bt1:7>10 G6 Gt1:1>2 G3 Gt0:9>12 B1 Bt0:2>3 "
            + "G6 Gt2:1>2 G2 Gt0:12>14 B6 Bt0:3>9 B4 Bt0:9>13 G1 Gt0:14>15 B5 Bt0:13>18 G6 Gt3:1>2 G4 Gt1:2>6 B5 Bt1:10>15 G1"
        },
        {
            "pnp3-fast-classic", 13, 109, "2,0,1",
            "R1 Rt1:49>50 G6 Gt2:14>20 G5 Gt0:2>7 Y6 Yt0:2>8 Y4 Yt2:14>18 R6 Rt1:50>56 R6 Rt0:2>8 R4 Rt2:14>18 G4 Gt1:49>53 "
            + "Y2 Yt1:49>51 R1 Rt0:8>9 G1 Gt1:53>54 Y2 Yt1:51>53 R1 Rt2:18>19 G1 Gt2:20>21 Yt0:8>1 G6 Gt0:7>13 G1 Gt3:57>58 G2 Gt2:21>23 Y6 Yt2:18>24 Y1"
        },
    };

    /// <summary>
    /// A name without an arm of its own falls through to the three-seat pass-and-play match, so a
    /// new trace needs its arm here too.
    /// </summary>
    private static MatchSetup SetupOf(string name) => name switch
    {
        "vs3-classic" => MatchSetup.VsBots(1, 3, 0),
        "vs1-fast-green" => MatchSetup.VsBots(0, 1, 2),
        _ => MatchSetup.PassAndPlay(2, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer, PlayerProfile.YellowPlayer),
    };

    [Theory]
    [MemberData(nameof(Traces))]
    public void AFixedSeedReplaysTheSameMatch(string setup, int seed, int rolls, string places, string start)
    {
        var match = new MatchHarness(SetupOf(setup), seed);
        Assert.True(match.RunToEnd(5000));
        Assert.Equal(start, string.Join(" ", match.Trace.Take(40)));
        Assert.Equal(rolls, match.Rolls);
        // Places count from zero: "3,0,2,1" means the second seat came first.
        Assert.Equal(places, string.Join(",", match.Driver.Players.Select(p => p.pData.iPos)));
    }
}
