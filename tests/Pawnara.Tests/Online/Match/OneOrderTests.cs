using Pawnara;
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>
/// Players who tap at the edges of what the screen allows, over links slow enough that the
/// clients see each other's taps late: every client still plays the one match the room's order
/// makes, its own calls included.
/// </summary>
[RunsInParallel]
public sealed class OneOrderTests
{
    /// <summary>
    /// A choice tapped a tenth of a second before its clock runs out, over a slow link: on the
    /// other client the seat's clock has run out first, and that client must not act for it.
    /// </summary>
    [Theory]
    [InlineData(0.15)]
    [InlineData(0.3)]
    public void AChoiceTappedAtTheEndOfItsClockOverASlowLinkIsOneMoveEverywhere(double latency)
    {
        using var match = new OnlineMatch(2, 1, human: 1, network: t => t.Network.Latency = latency);
        var player = match[1];
        var colour = player.MyColour;
        var tapped = false;
        for (var turn = 0; turn < 40 && !tapped; turn++)
        {
            Assert.True(match.RunUntil(() => player.MyTurnWaitsForRoll && player.Shows(PlayerProfile.BluePlayer, "m_Arrow") || player.IsGameOver, 120), match.Report());
            if (player.IsGameOver)
                break;
            match.Table.Tap(player.Index, PlayerProfile.BluePlayer, "m_Button");
            if (!match.RunUntil(() => player.AwaitsChoice(colour) && player.FirstOfferedToken() != null, 3))
                continue;
            match.Table.RunFor(7.9f - 2 * match.Table.FrameTime);
            match.Table.Tap(player.Index, player.FirstOfferedToken()!);
            tapped = true;
        }
        Assert.True(tapped, "the die never offered a choice:\n" + match.Report());

        Assert.True(match.RunUntil(() => match[0].PodiumShown || match[0].IsGameOver && player.IsGameOver, 900), match.Report());
        match.Table.RunFor(2);
        AssertOneMatch(match);
        Assert.Equal(0, match[0].RefusedCalls);
    }

    /// <summary>
    /// Two players who tap whatever the screen offers them a fifth of a second after it appears:
    /// the die, a choice among tokens, the extra roll before the other client has finished showing
    /// the move. Both play the same match to the same podium.
    /// </summary>
    [Theory]
    [InlineData(0, 0.02)]
    [InlineData(2, 0.1)]
    [InlineData(0, 0.25)]
    public void QuickPlayersOnBothSidesPlayOneMatch(int variant, double latency)
    {
        using var match = new OnlineMatch(2, variant, bots: false, network: t => t.Network.Latency = latency);
        var hands = new QuickHands(match, 0.2f);
        Assert.True(hands.PlayUntil(() => match[0].PodiumShown && match[1].PodiumShown, 3000), match.Report());
        AssertOneMatch(match);
        Assert.Equal(0, match[0].RefusedCalls + match[1].RefusedCalls);
        Assert.Equal(1, match.Table.Clients.Count(c => c.MyPlace == 0));
    }

    /// <summary>Every client's record of the match is the same, but for the end of one that left it early.</summary>
    private static void AssertOneMatch(OnlineMatch match)
    {
        var longest = match.Table.Clients.Select(c => c.Trace()).MaxBy(t => t.Length)!;
        foreach (var client in match.Table.Clients)
        {
            var trace = client.Trace();
            Assert.True(longest.Take(trace.Length).SequenceEqual(trace),
                $"client {client.Index} played another match:\n" + string.Join("\n", trace.Zip(longest).Where(p => p.First != p.Second).Take(3)) + "\n" + match.Report());
        }
    }

    /// <summary>A player on every client, tapping what its screen offers after a fixed reaction time.</summary>
    private sealed class QuickHands(OnlineMatch match, float reaction)
    {
        private readonly Dictionary<int, (string What, double Since)> seen = [];

        public bool PlayUntil(Func<bool> done, float limit)
        {
            var end = match.Table.Now + limit;
            while (!done())
            {
                if (match.Table.Now > end)
                    return false;
                foreach (var client in match.Table.Clients)
                    Look(client);
                match.Table.Step();
            }
            return true;
        }

        private void Look(GameClient client)
        {
            var what = client.MyTurnWaitsForRoll && client.Shows(PlayerProfile.BluePlayer, "m_Arrow") ? "die" : client.FirstOfferedToken();
            if (what == null)
            {
                seen.Remove(client.Index);
                return;
            }
            if (!seen.TryGetValue(client.Index, out var offer) || offer.What != what)
            {
                seen[client.Index] = (what, match.Table.Now);
                return;
            }
            if (match.Table.Now - offer.Since < reaction)
                return;
            seen.Remove(client.Index);
            if (what == "die")
                match.Table.Tap(client.Index, PlayerProfile.BluePlayer, "m_Button");
            else
                match.Table.Tap(client.Index, what);
        }
    }
}
