using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>
/// Fixed seeds play the same match every time. A change here means the rules, their timing or
/// the order of the random draws changed: check that it was meant before updating the trace.
/// </summary>
public sealed class GoldenTraceTests
{
    public static TheoryData<string, int, int, string, string> Traces() => new()
    {
        {
            "vs3-classic", 11, 456, "3,1,0,2",
            "R6 Rt0:1>2 R6 Rt1:1>2 R2 Rt1:2>4 G3 Y3 B6 Bt0:1>2 B2 Bt0:2>4 R6 Rt2:1>2 R5 Rt1:4>9 G6 Gt0:1>2 G4 Gt0:2>6 "
            + "Y6 Yt0:1>2 Y4 Yt0:2>6 B4 Bt0:4>8 R6 Rt3:1>2 R2 Rt1:9>11 G5 Gt0:6>11 Y3 Yt0:6>9 B6 Bt2:1>2 B2 Bt2:2>4 R2 Rt1:11>13"
        },
        {
            "vs1-fast-green", 12, 68, "1,0",
            "G1 B4 G6 Gt0:1>2 G3 Gt0:2>5 B6 Bt1:1>2 B6 Bt0:1>2 B5 Bt1:2>7 G4 Gt0:5>9 B3 Bt1:7>10 G6 Gt1:1>2 G3 Gt0:9>12 "
            + "B1 Bt0:2>3 G6 Gt2:1>2 G2 Gt0:12>14 B6 Bt0:3>9 B4 Bt0:9>13 G1 Gt0:14>15 B5 Bt0:13>18 G6 Gt3:1>2 G4 Gt1:2>6 B5 Bt1:10>15"
        },
        {
            "pnp3-fast-classic", 13, 131, "1,0,2",
            "G4 Gt1:49>53 Y6 Yt2:14>20 Y2 Yt0:2>4 R1 Rt0:2>3 G6 Gt2:14>20 G5 Gt1:53>58 G6 Gt0:2>8 G4 Gt2:20>24 Y1 Yt1:49>50 "
            + "R6 Rt1:49>55 R4 Rt0:3>7 G4 Gt0:8>12 Y2 Yt1:50>52 R1 Rt2:14>15 G1 Gt3:57>58 G2 Gt0:12>14 Y1 Yt3:57>58 Y6 Yt2:20>26 Y3 Yt1:52>55 R4 Rt0:7>11"
        },
    };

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
        Assert.Equal(places, string.Join(",", match.Driver.Players.Select(p => p.pData.iPos)));
    }
}
