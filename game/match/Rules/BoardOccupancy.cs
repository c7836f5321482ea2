namespace Pawnara;

/// <summary>
/// Where every token of the seats in a match stands, and which seats have finished. It holds no
/// scene objects: the match fills it from its seats, a bot or a remote check from what it knows.
/// </summary>
public sealed class BoardOccupancy
{
    public const int MaxTokensPerSeat = 4;

    private readonly TokenPlace[] places = new TokenPlace[MatchBoard.Seats * MaxTokensPerSeat];
    private readonly int[] counts = new int[MatchBoard.Seats];
    private readonly bool[] seated = new bool[MatchBoard.Seats];
    private readonly bool[] finished = new bool[MatchBoard.Seats];

    /// <summary>Puts a seat on the board with its tokens in index order, replacing what it had.</summary>
    public void SetSeat(int seat, bool hasFinished, ReadOnlySpan<TokenPlace> tokens)
    {
        if (tokens.Length > MaxTokensPerSeat)
            throw new ArgumentException($"a seat has at most {MaxTokensPerSeat} tokens", nameof(tokens));
        tokens.CopyTo(places.AsSpan(seat * MaxTokensPerSeat));
        counts[seat] = tokens.Length;
        seated[seat] = true;
        finished[seat] = hasFinished;
    }

    public bool IsFinished(int seat) => finished[seat];

    public int TokenCount(int seat) => counts[seat];

    public TokenPlace Token(int seat, int index)
    {
        if (!seated[seat] || index < 0 || index >= counts[seat])
            throw new ArgumentOutOfRangeException(nameof(index), $"seat {seat} has no token {index}");
        return places[seat * MaxTokensPerSeat + index];
    }

    public TokenPlace Token(TokenRef token) => Token(token.Seat, token.Index);

    /// <summary>Tokens that have finished, or whose seat has, are out of play: nothing captures them.</summary>
    public bool IsInPlay(TokenRef token) => !finished[token.Seat] && Token(token).Phase != TokenPhase.Finished;

    /// <summary>Every token standing on a cell, in seat order and then token order.</summary>
    public List<TokenRef> TokensOn(int cell)
    {
        var found = new List<TokenRef>();
        for (var seat = 0; seat < MatchBoard.Seats; seat++)
            for (var i = 0; i < counts[seat]; i++)
            {
                var place = Token(seat, i);
                if (place.Phase != TokenPhase.InBase && MatchBoard.CellAt(seat, place.Step) == cell)
                    found.Add(new TokenRef(seat, i));
            }
        return found;
    }
}
