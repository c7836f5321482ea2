namespace PawnaraTests.Online.Match;

/// <summary>A nickname as long as the name screen allows stays inside its seat's box, on the screen, at every seat.</summary>
[RunsInParallel]
public sealed class SeatNameTests
{
    [Fact]
    public void TheLongestNicknameFitsUnderEverySeatsAvatar()
    {
        var name = new string('W', Pawnara.NicknameRules.MaxLength);
        using var match = new OnlineMatch(4, 0, sameName: name);
        match.Table.RunFor(3);

        foreach (var client in match.Table.Clients)
            Assert.Empty(client.SeatNamesThatSpill());
    }
}
