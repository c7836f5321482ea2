/*
 * Plays matches on several game clients at once and compares their traces, so a client that drifts
 * from the rest fails the test. Coins are checked too, as the start amount less the fee plus any
 * prize for the client's place. Whole matches run through OnlineMatch, while the waiting-room test
 * drives an OnlineTable tap by tap. HonestErrors also serves RemoteCallTests.
 */
using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>Whole online matches between game clients: every client sees the same match and pays what the room says.</summary>
[RunsInParallel]
public sealed class OnlineMatchTests
{
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    public void EveryClientRecordsTheSameMatchToThePodium(int players, int variant)
    {
        using var match = new OnlineMatch(players, variant);

        Assert.True(match.RunToPodium(6000), "the match did not reach the podium on every client:\n" + match.Report());

        var trace = match[0].Trace();
        // Guards the comparison below: traces without a single die would also be equal.
        Assert.Contains(trace, l => l.Contains(" die "));
        foreach (var client in match.Table.Clients)
        {
            Assert.Equal(trace, client.Trace());
            Assert.Empty(HonestErrors(client));
            Assert.Equal(0, client.RefusedCalls);
            Assert.Equal(OnlineMatch.StartCoins - OnlineMatch.Fee + PublicPrize(client, players), client.Coins);
        }
    }

    [Fact]
    public void FromTheWaitingRoomTheFirstRollTappedOnOneClientIsReplayedOnTheOther()
    {
        using var table = new OnlineTable(2);
        foreach (var client in table.Clients)
            client.Coins = OnlineMatch.StartCoins;
        table.SearchOnline(0, 2);
        table.SearchOnline(1, 2);
        Assert.True(table.RunUntilAll(c => c.Started(), 30), "both clients start");
        Assert.True(table.RunUntil(() => table.Clients.Any(c => c.Shows(Pawnara.PlayerProfile.BluePlayer, "m_Arrow")), 15), "the first turn begins");
        // The client showing the arrow on its own BluePlayer seat has the turn, so the tap has to
        // go to that one.
        var roller = table.Clients.First(c => c.Shows(Pawnara.PlayerProfile.BluePlayer, "m_Arrow"));

        table.Tap(roller.Index, Pawnara.PlayerProfile.BluePlayer, "m_Button");
        table.RunFor(2);

        var trace = roller.Trace();
        // The line's own last word is copied into the expected text, so the colour and the form
        // are fixed but the number rolled is free.
        Assert.Contains(trace, l => l == roller.MyColour + " die " + l.Split(' ')[^1]);
        foreach (var client in table.Clients)
        {
            Assert.Equal(trace.Take(3), client.Trace().Take(3));
            Assert.Equal(OnlineMatch.StartCoins - 50, client.Coins);
            Assert.Empty(HonestErrors(client));
        }
    }

    [Fact]
    public void AFriendRoomOfThreePaysTwiceTheFeeToTheFirstAndTheFeeBackToTheSecond()
    {
        using var match = new OnlineMatch(3, 0, friend: true);

        Assert.True(match.RunToPodium(2000), "the match did not reach the podium on every client:\n" + match.Report());

        // Indexed by MyPlace, which counts from 0. With a fee F the three end at start + F, start
        // and start - F, so the prizes add up to the 3F paid in.
        var prizes = new[] { 2 * OnlineMatch.Fee, OnlineMatch.Fee, 0 };
        foreach (var client in match.Table.Clients)
        {
            Assert.Equal(match[0].Trace(), client.Trace());
            Assert.Equal(OnlineMatch.StartCoins - OnlineMatch.Fee + prizes[client.MyPlace], client.Coins);
        }
    }

    /// <summary>
    /// The winner's prize is read from that client's own profile; second place gets its fee back
    /// only at a table of four.
    /// </summary>
    internal static int PublicPrize(GameClient client, int players) => client.MyPlace switch
    {
        0 => (int)client.Profile("iWinPrice")!,
        1 when players == 4 => OnlineMatch.Fee,
        _ => 0,
    };

    /// <summary>The podium writes its round report's type as a console error line on every match; that is no fault.</summary>
    internal static string[] HonestErrors(GameClient client) => client.Errors().Where(static e => !e.StartsWith("REE : ", StringComparison.Ordinal)).ToArray();
}
