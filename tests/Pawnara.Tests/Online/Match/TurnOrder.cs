/*
 * Walks a trace of space-separated lines, either "turn", a number and a colour, or a colour
 * followed by an event, and keeps the colours still playing and the last to have the turn, so that
 * each new turn can be checked.
 */
namespace PawnaraTests.Online.Match;

/// <summary>Reads a match trace back: every turn goes to the next seat in colour order that is still playing.</summary>
internal static class TurnOrder
{
    private static readonly string[] Colours = ["blue", "red", "green", "yellow"];

    public static void AssertFollowsSeats(IReadOnlyList<string> trace, IReadOnlyCollection<string> seated)
    {
        var playing = Colours.Where(seated.Contains).ToList();
        string? current = null;
        var number = 0;
        foreach (var line in trace)
        {
            var words = line.Split(' ');
            if (words[0] == "turn")
            {
                Assert.Equal(++number, int.Parse(words[1]));
                if (current != null)
                    Assert.Equal(NextAfter(playing, current), words[2]);
                current = words[2];
            }
            else if (words[1] is "left" or "place")
            {
                // When the seat with the turn goes, the turn is handed back to the seat before it,
                // so the next one expected is the seat after it. With blue, red and green playing,
                // red leaving gives blue, then green. The index must be read before the removal.
                var at = playing.IndexOf(words[0]);
                if (current == words[0] && at >= 0)
                    current = at == 0 ? playing[^1] : playing[at - 1];
                playing.Remove(words[0]);
            }
        }
    }

    private static string NextAfter(List<string> playing, string current)
    {
        var known = Colours.ToList();
        // The last step comes back to the current colour, so a lone player may follow itself.
        for (var step = 1; step <= Colours.Length; step++)
        {
            var candidate = known[(known.IndexOf(current) + step) % known.Count];
            if (playing.Contains(candidate))
                return candidate;
        }
        return current;
    }
}
