using PawnaraTests.Online.Harness;

namespace PawnaraTests.Online.Match;

/// <summary>
/// A player who leaves mid-match stays in sight: every other client keeps the leaver's seat on
/// the board with its "Disconnected" note while its tokens go, hands a turn the leaver held on at
/// once, and names the leaver so on the podium instead of as an ordinary place.
/// </summary>
public sealed class LeaverSeatTests
{
    private const int Leaver = 2;

    public enum Way { Closed, Killed }

    [Theory]
    [InlineData(Way.Closed)]
    [InlineData(Way.Killed)]
    public void TheLeaversSeatSaysDisconnectedWhileTheOthersPlayOn(Way way)
    {
        using var match = new OnlineMatch(4, 0, seed: 3);
        var leaver = match[Leaver];
        var colour = leaver.MyColour;
        var name = (string)leaver.Profile("PlayerName")!;
        var honest = match.Table.Clients.Where(c => c != leaver).ToList();
        Assert.True(match.RunUntil(() => HoldsTheTurn(honest[0], colour), 3000), match.Report());

        if (way == Way.Closed)
            leaver.Room.Disconnect();
        else
            match.Table.Silence(leaver);
        Assert.True(match.RunUntil(() => honest.All(c => c.Trace().Contains(colour + " left")), 60), match.Report());

        // A killed game is silent: the room's referee may have called time on its seat and moved the
        // turn on before the server dropped it. Either way the turn is another seat's by now.
        Assert.True(match.RunUntil(() => LastTurn(honest[0]) != colour, 1.5f), "the turn stayed with the leaver:\n" + match.Report());
        var note = $"note \"{name}\"\nDisconnected";
        foreach (var client in honest)
            Assert.Equal("shown|tokens 0|" + note, client.SeatView(colour));

        Assert.True(match.RunUntil(() => honest.All(c => c.PodiumShown), 3000), match.Report());
        foreach (var client in honest)
        {
            Assert.Equal("shown|tokens 0|" + note, client.SeatView(colour));
            var rows = client.PodiumRows();
            Assert.Equal(4, rows.Length);
            Assert.Equal(name + " Disconnected", rows[^1]);
            Assert.All(rows[..^1], r => Assert.DoesNotContain("Disconnected", r));
        }
    }

    private static bool HoldsTheTurn(GameClient client, string colour) =>
        client.Trace() is { Length: > 0 } trace && trace[^1].StartsWith("turn ", StringComparison.Ordinal) && trace[^1].EndsWith(" " + colour, StringComparison.Ordinal);

    private static string? LastTurn(GameClient client) =>
        client.Trace().LastOrDefault(static l => l.StartsWith("turn ", StringComparison.Ordinal))?.Split(' ')[^1];
}
