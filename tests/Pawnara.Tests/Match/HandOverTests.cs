/*
 * Checks that LudoInGameScript passes a turn on once, even when its end is reported twice or its
 * seat leaves in the same frame. The tests start three pass-and-play seats, end turns through the
 * driver and let the host run briefly so the hand-over can happen. They then compare the turn
 * number, the seat index and the "turn" lines of the driver's trace.
 */
using Pawnara;

namespace Pawnara.Tests.Match;

/// <summary>Each turn is handed over once, by its number, to the seat that holds the turn after it.</summary>
public sealed class HandOverTests
{
    [Fact]
    public void ATurnReportedTwiceIsHandedOverOnce()
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(0, PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer));
        board.StartPlay();
        var driver = board.Driver;
        var turn = driver.iTurnNumber;

        // Both calls carry the number read before the first, so the second names a turn that is
        // already over.
        driver.HandOver(turn, 3);
        driver.HandOver(turn, 3);
        board.Host.RunFor(0.1f);

        Assert.Equal(turn + 1, driver.iTurnNumber);
        // The space after the number keeps turn 1 from matching turn 10.
        Assert.Single(driver.Trace.Lines, l => l.StartsWith($"turn {turn + 1} ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASeatThatLeavesInTheFrameItsTurnEndsHandsOverOnceToTheSeatAfterIt()
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(0, PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer));
        board.StartPlay();
        var driver = board.Driver;
        var leaving = driver.SelectedPlayer!;
        // Taken before the removal, because that shortens the list and shifts the indices; the
        // modulo wraps from the last seat to the first.
        var after = driver.Players[(driver.iPlayerIndex + 1) % driver.Players.Count];
        var turn = driver.iTurnNumber;

        // No frame runs between these two calls, so the turn's end and the seat's removal meet in
        // one frame.
        driver.PlayerCallBack(2);
        driver.RemodePlayer(leaving.PlayerName);
        board.Host.RunFor(0.1f);

        Assert.Equal(turn + 1, driver.iTurnNumber);
        Assert.Same(after, driver.SelectedPlayer);
        Assert.Equal(driver.Players.IndexOf(after), driver.iPlayerIndex);
        Assert.True(after.IsInRollPhase);
        Assert.Single(driver.Trace.Lines, l => l.StartsWith("turn ", StringComparison.Ordinal) && l.Split(' ')[1] == (turn + 1).ToString());
        // One line per turn makes the line count equal the current turn number; a repeated
        // hand-over would add a line.
        Assert.Equal(turn + 1, driver.Trace.Lines.Count(l => l.StartsWith("turn ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARemovalBeforeTheSeatThatHoldsTheTurnKeepsTheIndexOnThatSeat()
    {
        var board = new BoardFixture(MatchSetup.PassAndPlay(0, PlayerProfile.BluePlayer, PlayerProfile.RedPlayer, PlayerProfile.GreenPlayer));
        board.StartPlay();
        var driver = board.Driver;
        // The turn must lie beyond seat 0, so that removing seat 0 moves the holder down by one
        // index.
        while (driver.iPlayerIndex == 0)
        {
            driver.PlayerCallBack(1);
            board.Host.RunFor(0.1f);
        }
        var holder = driver.SelectedPlayer!;
        var before = driver.Players[0];

        driver.RemodePlayer(before.PlayerName);

        Assert.Same(holder, driver.Players[driver.iPlayerIndex]);
    }
}
