/*
 * Lets the automatic hand play seat 0 while the test taps for seat 1, delaying the token choice
 * until the choice clock is nearly out. It then runs past that clock's end and checks both
 * clients' traces for exactly one move.
 */
namespace PawnaraTests.Online.Match;

/// <summary>A token tapped in the last moment of its clock walks to the end; the clock stops with the tap.</summary>
[RunsInParallel]
public sealed class LateChoiceTests
{
    [Fact]
    public void AChoiceMadeLateInItsClockIsNotUndoneWhileTheTokenWalks()
    {
        using var match = new OnlineMatch(2, 2, human: 1);
        var player = match[1];
        var colour = player.MyColour;
        Assert.True(match.RunUntil(() => player.MyTurnWaitsForRoll, 60), match.Report());
        match.Table.Tap(player.Index, Pawnara.PlayerProfile.BluePlayer, "m_Button");
        Assert.True(match.RunUntil(() => player.AwaitsChoice(colour), 3), "the die offered no choice:\n" + match.Report());

        // About 0.4 seconds of an eight-second clock remain after this wait; the three seconds
        // after the tap carry the match past the moment it would have expired.
        match.Table.RunFor(7.6f);
        match.Table.Tap(player.Index, player.FirstOfferedToken()!);
        match.Table.RunFor(3);

        Assert.False(player.MyTimeOut, "the clock ran out after the token was chosen");
        var trace = player.Trace();
        var die = Array.FindLastIndex(trace, l => l.StartsWith(colour + " die ", StringComparison.Ordinal));
        // Only lines after the colour's last roll count; a second token line there would mean the
        // timeout had moved as well.
        Assert.Single(trace.Skip(die + 1), l => l.StartsWith(colour + " token ", StringComparison.Ordinal));
        Assert.Equal(trace, match[0].Trace());
    }
}
