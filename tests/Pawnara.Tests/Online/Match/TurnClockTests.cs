/*
 * Runs a seat's turn clock in a headless world at a fixed frame rate and measures it in game time.
 * Each test sets up a room client, switches the profile to online play and loads a match before
 * starting the clock. That setup leaves static state behind, which Dispose clears after each test
 * case.
 */
using Pawnara;
using Pawnara.Tests.Match;

namespace PawnaraTests.Online.Match;

/// <summary>The turn clock counts the game time that passed, so it lasts its eight seconds at any frame rate.</summary>
public sealed class TurnClockTests : IDisposable
{
    public void Dispose()
    {
        PlayerProfile.isOnLineMode = false;
        OnlineConnection.Close();
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheClockRunsOutAfterEightSecondsOfGameTime(int fps)
    {
        var host = MatchWorld.Create(1, 1f / fps);
        new RoomRig(host).Local();
        PlayerProfile.StartOnline(500, 2);
        var seat = MatchWorld.LoadMatch(host).arrPlayers[0];

        seat.StartTimer();
        var elapsed = 0f;
        // Stays negative until the first frame at or past four seconds, so a clock that stops
        // earlier fails the halfway check.
        var halfway = -1f;
        while (seat.IsClockRunning && elapsed < 20)
        {
            host.Step();
            elapsed += host.FrameTime;
            if (halfway < 0 && elapsed >= 4)
                halfway = seat.spr_TimerBg!.FillAmount;
        }

        // The clock can only end on a frame, so it may run up to one frame over: at 30 fps, about
        // 8.033 seconds.
        Assert.InRange(elapsed, 8f - 1e-3f, 8f + 1f / fps + 1e-3f);
        Assert.InRange(halfway, 0.5f - 1f / fps, 0.5f + 1e-3f);
        Assert.Equal(0f, seat.spr_TimerBg!.FillAmount);
    }

    [Fact]
    public void AFrozenMatchFreezesTheClock()
    {
        var host = MatchWorld.Create(1, 1f / 60);
        new RoomRig(host).Local();
        PlayerProfile.StartOnline(500, 2);
        var seat = MatchWorld.LoadMatch(host).arrPlayers[0];
        seat.StartTimer();
        host.RunFor(2);

        Engine.GameTime.Scale = 0;
        host.RunFor(30);
        // The scale is static, so it is restored before the asserts; a failure then cannot leave
        // time frozen for later tests.
        Engine.GameTime.Scale = 1;

        Assert.False(seat.isTimeOut);
        Assert.InRange(seat.fTimerTime, 1.9f, 2.1f);
    }
}
