namespace Pawnara;

/// <summary>
/// How a bot, or the game playing for a timed-out player, picks among several movable tokens:
/// capture or leave base, then a safe landing or home, then rescue an endangered token, else any.
/// Ties between two classes are a coin toss; the draws come from the source passed in.
/// </summary>
public static class BotChoice
{
    /// <summary>The chosen token's index, out of the seat's movable token indices in list order.</summary>
    public static int Choose(BoardOccupancy board, int seat, IReadOnlyList<int> movable, int die, Random random)
    {
        List<int> capture = [], open = [], safe = [], home = [], endangered = [];
        foreach (var index in movable)
        {
            var token = board.Token(seat, index);
            if (MatchRules.IsKillToOther(board, seat, token, die)) capture.Add(index);
            else if (MatchRules.IsCanBeOpen(token)) open.Add(index);
            else if (MatchRules.IsCanBeSafe(seat, token, die)) safe.Add(index);
            else if (MatchRules.IsCanBeLal(token, die)) home.Add(index);
            else if (MatchRules.IsNotSafe(seat, token)) endangered.Add(index);
        }
        var chosen = Pick(capture, open, random) ?? Pick(safe, home, random, secondFirst: true)
            ?? (endangered.Count > 0 ? endangered : null);
        return chosen != null ? chosen[0] : movable[RuleDraws.Range(random, 0, movable.Count)];
    }

    /// <summary>
    /// Both classes filled: a fair draw, 0 taking the first. One filled: that one, the second
    /// class looked at first when asked (home before a safe landing).
    /// </summary>
    private static List<int>? Pick(List<int> first, List<int> second, Random random, bool secondFirst = false)
    {
        if (first.Count > 0 && second.Count > 0)
            return RuleDraws.Range(random, 0, 2) == 0 ? first : second;
        if (secondFirst)
            return second.Count > 0 ? second : first.Count > 0 ? first : null;
        return first.Count > 0 ? first : second.Count > 0 ? second : null;
    }
}
