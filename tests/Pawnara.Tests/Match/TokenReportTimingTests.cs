using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>
/// When a move's report reaches the seat, counted from the frame the token lands: offline a plain
/// move and a token home report at once and a capture when its victim is back in its base; online
/// each comes half a second later.
/// </summary>
public sealed class TokenReportTimingTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float CaptureReturn = 0.2f + 0.833f + 0.5f;

    public enum Landing { Plain, Capture, Home }

    public void Dispose() => PlayerProfile.isOnLineMode = false;

    [Theory]
    [InlineData(Landing.Plain, false, 0f)]
    [InlineData(Landing.Plain, true, GotuScript.OnlineSettleTime)]
    [InlineData(Landing.Capture, false, CaptureReturn)]
    [InlineData(Landing.Capture, true, CaptureReturn + GotuScript.OnlineSettleTime)]
    [InlineData(Landing.Home, false, 0f)]
    [InlineData(Landing.Home, true, GotuScript.OnlineSettleTime)]
    public void TheReportComesThatLongAfterTheLanding(Landing landing, bool online, float expected)
    {
        var (landed, reported, report) = Play(landing, online);

        Assert.InRange(reported - landed, expected - 1e-3f, expected + 2 * Frame);
        Assert.Equal(landing == Landing.Plain ? (false, false) : (true, landing == Landing.Home), report);
    }

    /// <summary>Moves a blue token to the landing and returns the time it landed, the time of the report and the report.</summary>
    private static (float Landed, float Reported, (bool, bool) Report) Play(Landing landing, bool online)
    {
        var board = new BoardFixture(frameTime: Frame);
        var blue = board.Seat(PlayerProfile.BluePlayer);
        var red = board.Seat(PlayerProfile.RedPlayer);
        var token = blue.arrGotu[0];
        var (from, die) = landing == Landing.Home ? (54, 3) : (16, 4);
        board.Place(token, from);
        if (landing == Landing.Capture)
        {
            var victim = red.arrGotu[0];
            board.Place(victim, victim.pathTile.IndexOf(token.pathTile[from + die]));
        }
        PlayerProfile.isOnLineMode = online;
        var reports = new List<(bool Again, bool Home)>();
        Assert.Contains(token, board.Offer(blue, die, reports));
        token.ApplyChoice();

        var elapsed = 0f;
        var landed = -1f;
        while (reports.Count == 0 && elapsed < 10)
        {
            board.Host.Step();
            elapsed += Frame;
            if (landed < 0 && token.iPos == from + 1 + die)
                landed = elapsed;
        }
        Assert.Single(reports);
        return (landed, elapsed, reports[0]);
    }
}
