using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online;

/// <summary>
/// The start through the real waiting room, decided by every client from the room's one order:
/// a joiner landing at many moments around the end of the countdown, over links of 0 to 300 ms.
/// </summary>
[RunsInParallel]
public sealed class WaitingRoomOrderTests
{
    /// <summary>
    /// The joiner lands within 0.1 s of the end of the countdown, 100 ms each way: its join is in
    /// the room before the start call, its hero's creation maybe not. Counted by members alone,
    /// the creator started a match of one seat (and won it at once) while the joiner started one
    /// of two and waited for ever.
    /// </summary>
    [Theory]
    [InlineData(0.76)]
    [InlineData(0.64)]
    public void A_joiner_landing_at_the_end_of_the_countdown_starts_with_the_same_seats_everywhere(double tapBeforeEnd)
    {
        using var race = StartRace.Run(1, 0.1, 0.1, 0, tapBeforeEnd);
        Assert.InRange(race.LandedAfterEnd, -0.1, 0.1);
        race.AssertOneStart();
    }

    /// <summary>
    /// The joiner lands 0.1 to 0.3 s after the start call went out: the creator timed out, while
    /// the joiner, counting two members, started alone and later won against nobody. The room is
    /// closed before the call now, so the join is refused and the joiner searches on, in a room of
    /// its own, until its own search times out.
    /// </summary>
    [Theory]
    [InlineData(0.52)]
    [InlineData(0.44)]
    public void A_joiner_landing_after_the_start_call_searches_on_and_nobody_starts(double tapBeforeEnd)
    {
        using var race = StartRace.Run(1, 0.1, 0.1, 0, tapBeforeEnd);
        Assert.InRange(race.LandedAfterEnd, 0.1, 0.3);
        race.AssertOneStart();
        Assert.False(race.A.Started());
        Assert.NotEqual(race.A.Room.CurrentRoom?.Name, race.B.Room.CurrentRoom?.Name);
    }

    /// <summary>
    /// A seeded table of links (0 to 300 ms one way, up to 40 ms of jitter) and landings (from
    /// 1.6 s before the countdown's end to 0.4 s after it): every pair started with the same
    /// seats or timed out together, and every wallet shows the fee charged once or not at all.
    /// </summary>
    [Fact]
    public void Every_landing_around_the_end_of_the_countdown_gives_one_start_for_everyone()
    {
        var source = new Random(2026);
        var outcomes = new List<bool>();
        for (var round = 0; round < 60; round++)
        {
            var latencyA = 0.3 * source.NextDouble();
            var latencyB = 0.3 * source.NextDouble();
            var jitter = 0.04 * source.NextDouble();
            var tap = 2.0 * source.NextDouble();
            using var race = StartRace.Run(round + 1, latencyA, latencyB, jitter, tap);
            race.AssertOneStart();
            outcomes.Add(race.A.Started());
        }
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }
}
