/*
 * Breaks one client's connection, leaves one seat idle or degrades the network, then plays the
 * match on and compares the traces the clients kept. Traces are the common evidence: they tell
 * when to inject a fault, who left, how turns were numbered and whether clients agree. OnlineMatch
 * brings every client into a started match before a test acts, and its automatic hands play all
 * seats except one named as human.
 */
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A peer that drops or stalls at any moment of the match is taken out like a leaver: the others
/// play on to the podium in step, hand each turn over once, and pay what their places earn.
/// </summary>
[RunsInParallel]
public sealed class OnlineFaultTests
{
    /// <summary>
    /// The victim's seat also has an automatic hand, so it rolls and chooses normally until the
    /// fault strikes.
    /// </summary>
    private const int Victim = 2;

    public enum Moment { RollPhase, BetweenRollAndChoice, Podium }

    /// <summary>
    /// Dropped disconnects the victim's room explicitly; Silenced only stops the client through the
    /// table, so the others have to notice its absence.
    /// </summary>
    public enum Fault { Dropped, Silenced }

    [Theory]
    [InlineData(Fault.Dropped, Moment.RollPhase)]
    [InlineData(Fault.Dropped, Moment.BetweenRollAndChoice)]
    [InlineData(Fault.Dropped, Moment.Podium)]
    [InlineData(Fault.Silenced, Moment.RollPhase)]
    [InlineData(Fault.Silenced, Moment.BetweenRollAndChoice)]
    public void TheOthersPlayOnWhenAPeerFails(Fault fault, Moment moment)
    {
        using var match = new OnlineMatch(4, 0, seed: 3);
        var victim = match[Victim];
        var colour = victim.MyColour;
        Assert.True(match.RunUntil(() => Reached(victim, colour, moment), 3000), $"the victim never reached {moment}:\n" + match.Report());
        // Kept for the podium case, where the victim has already been paid and the disconnect must
        // not change its balance.
        var coinsAtFault = victim.Coins;

        if (fault == Fault.Dropped)
            victim.Room.Disconnect();
        else
            match.Table.Silence(victim);

        var honest = match.Table.Clients.Where(c => c != victim).ToList();
        Assert.True(match.RunUntil(() => honest.All(c => c.PodiumShown), 3000), "the others did not reach the podium:\n" + match.Report());
        match.Table.RunFor(2);
        var trace = honest[0].Trace();
        // A peer lost at the podium leaves no "left" line because the match is already over; at
        // the earlier moments exactly one is expected.
        Assert.Equal(moment == Moment.Podium ? 0 : 1, trace.Count(l => l == colour + " left"));
        // Turn numbers count up from 1, so the number of turn lines must equal the highest number.
        // If turn 20 were handed over twice, 20 turns would give 21 lines; a skipped number would
        // give too few.
        Assert.Equal(TurnNumbers(trace).Count, TurnNumbers(trace).Max());
        // The colours of all four clients are passed, the victim's included, since it held turns
        // before it failed.
        TurnOrder.AssertFollowsSeats(trace, match.Table.Clients.Select(c => c.MyColour).ToList());
        foreach (var client in honest)
        {
            Assert.Equal(trace, client.Trace());
            Assert.Empty(OnlineMatchTests.HonestErrors(client));
            // Each remaining client started with 5000 and paid 500, so it must hold 4500 plus the
            // prize for its place among four, not among the three left.
            Assert.Equal(OnlineMatch.StartCoins - OnlineMatch.Fee + OnlineMatchTests.PublicPrize(client, 4), client.Coins);
        }
        if (moment == Moment.Podium)
            Assert.Equal(coinsAtFault, victim.Coins);
    }

    [Fact]
    public void ALeaverIsTakenOutByMemberEvenWhenEveryoneHasTheSameName()
    {
        using var match = new OnlineMatch(4, 0, seed: 7, sameName: "Asha");
        var colours = match.Table.Clients.Select(c => c.MyColour).ToList();
        var leaver = match[1];
        Assert.True(match.RunUntil(() => match[0].Trace().Count(l => l.StartsWith("turn ", StringComparison.Ordinal)) >= 6, 300));

        leaver.Room.Disconnect();

        var honest = match.Table.Clients.Where(c => c != leaver).ToList();
        Assert.True(match.RunUntil(() => honest.All(c => c.PodiumShown), 3000), match.Report());
        var trace = honest[0].Trace();
        // With identical names only the colour tells members apart, so the sole "left" line must
        // carry the leaver's colour.
        Assert.Equal(trace.Where(l => l.EndsWith(" left", StringComparison.Ordinal)), [leaver.MyColour + " left"]);
        TurnOrder.AssertFollowsSeats(trace, colours);
        foreach (var client in honest)
            Assert.Equal(trace, client.Trace());
    }

    [Fact]
    public void APlayerWhoNeverRollsLosesThreeLivesAndLeaves()
    {
        // Seat 1 gets no automatic hand and the test never taps for it, so each of its turns runs
        // out on the clock.
        using var match = new OnlineMatch(2, 0, human: 1);
        var idle = match[1];
        var colour = idle.MyColour;

        Assert.True(match.RunUntil(() => match[0].PodiumShown, 600), "the match did not end:\n" + match.Report());

        var trace = match[0].Trace();
        Assert.Equal(1, trace.Count(l => l == colour + " left"));
        // Three turn lines for the idle colour show that it was removed after its third turn and
        // given no fourth.
        Assert.Equal(3, trace.Count(l => l.StartsWith("turn ", StringComparison.Ordinal) && l.EndsWith(" " + colour, StringComparison.Ordinal)));
        Assert.Equal("Player disconnect.\nYou lost all lives.", idle.Text("m_PlayerDisconnectScreen", "lbl_PlayerDisconnectMsg"));
        Assert.True(idle.Shows("m_PlayerDisconnectScreen"));
    }

    [Theory]
    [InlineData(0.3, 0.0)]
    [InlineData(0.02, 0.05)]
    public void ASlowOrLossyLinkKeepsEveryClientInStep(double latency, double loss)
    {
        // The callback runs before any client taps its way online, so the delay or loss also
        // affects joining and the waiting room, not just play.
        using var match = new OnlineMatch(2, 0, seed: 4, network: table =>
        {
            table.Network.Latency = latency;
            table.Network.LossRate = loss;
        });

        Assert.True(match.RunToPodium(1200), "the match did not reach the podium:\n" + match.Report());

        foreach (var client in match.Table.Clients)
        {
            Assert.Equal(match[0].Trace(), client.Trace());
            Assert.Empty(OnlineMatchTests.HonestErrors(client));
        }
    }

    private static bool Reached(GameClient victim, string colour, Moment moment)
    {
        if (moment == Moment.Podium)
            return victim.PodiumShown;
        var trace = victim.Trace();
        if (trace.Length == 0)
            return false;
        // Only the newest line is examined, so the moment holds just until something else is
        // logged. A last line "<colour> die ..." means the roll is known but no token move has
        // followed.
        var last = trace[^1];
        return moment == Moment.RollPhase
            ? last.StartsWith("turn ", StringComparison.Ordinal) && last.EndsWith(" " + colour, StringComparison.Ordinal)
            : last.StartsWith(colour + " die ", StringComparison.Ordinal);
    }

    /// <summary>
    /// The number is the second word: a line starting "turn 12 " yields 12.
    /// </summary>
    private static List<int> TurnNumbers(string[] trace) =>
        trace.Where(static l => l.StartsWith("turn ", StringComparison.Ordinal)).Select(static l => int.Parse(l.Split(' ')[1])).ToList();
}
