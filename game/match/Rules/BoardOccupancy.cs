namespace Pawnara;

/// <summary>
/// Where every token of the seats in a match stands, and which seats have finished. It holds no
/// scene objects: the match fills it from its seats, a bot or a remote check from what it knows.
/// </summary>
public sealed class BoardOccupancy
{
    private readonly TokenPlace[]?[] tokens = new TokenPlace[]?[MatchBoard.Seats];
    private readonly bool[] finished = new bool[MatchBoard.Seats];

    /// <summary>Puts a seat on the board with its tokens in index order, replacing what it had.</summary>
    public void SetSeat(int seat, bool hasFinished, IReadOnlyList<TokenPlace> places)
    {
        var copy = new TokenPlace[places.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = places[i];
        tokens[seat] = copy;
        finished[seat] = hasFinished;
    }

    public bool IsFinished(int seat) => finished[seat];

    public int TokenCount(int seat) => tokens[seat]?.Length ?? 0;

    public TokenPlace Token(int seat, int index) => Tokens(seat)[index];

    public TokenPlace Token(TokenRef token) => Token(token.Seat, token.Index);

    /// <summary>Tokens that have finished, or whose seat has, are out of play: nothing captures them.</summary>
    public bool IsInPlay(TokenRef token) => !finished[token.Seat] && Token(token).Phase != TokenPhase.Finished;

    public int TokensInBase(int seat)
    {
        var count = 0;
        foreach (var place in Tokens(seat))
            if (place.Phase == TokenPhase.InBase)
                count++;
        return count;
    }

    /// <summary>Every token standing on a cell, in seat order and then token order.</summary>
    public List<TokenRef> TokensOn(int cell)
    {
        var found = new List<TokenRef>();
        for (var seat = 0; seat < MatchBoard.Seats; seat++)
        {
            var places = tokens[seat];
            if (places == null)
                continue;
            for (var i = 0; i < places.Length; i++)
                if (places[i].Phase != TokenPhase.InBase && MatchBoard.CellAt(seat, places[i].Step) == cell)
                    found.Add(new TokenRef(seat, i));
        }
        return found;
    }

    private TokenPlace[] Tokens(int seat) =>
        tokens[seat] ?? throw new ArgumentException($"seat {seat} is not in the match", nameof(seat));
}
