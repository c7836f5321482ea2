namespace Pawnara;

/// <summary>
/// The match's rules, with no scene behind them: which tokens may move by a die value, where a
/// move lands, what it captures, whether the seat rolls again, when a seat and the match are
/// done, and who plays next. The tokens, seats and driver ask these; so can a bot or a check on
/// a move that came over the network.
/// </summary>
public static class MatchRules
{
    public const int Six = 6;
    public const int ClassicTokensHome = 4;
    public const int FastTokensHome = 1;

    /// <summary>
    /// A token leaves base only on a six; on its path it needs the exact count to enter the
    /// centre, and a roll that would pass it does not move it. Finished tokens never move.
    /// </summary>
    public static bool CanMove(TokenPlace token, int die)
    {
        if (die <= 0)
            return false;
        if (die == Six && token.Phase == TokenPhase.InBase)
            return true;
        return token.Phase == TokenPhase.OnWay && token.Step + die <= MatchBoard.CentreStep;
    }

    /// <summary>Cells a move walks: one onto the start cell when leaving base, else the die; 0 when it may not move.</summary>
    public static int StepsToWalk(TokenPlace token, int die)
    {
        if (!CanMove(token, die))
            return 0;
        return token.Phase == TokenPhase.InBase ? 1 : die;
    }

    /// <summary>The step a move ends on; the token's own step when it may not move.</summary>
    public static int Landing(TokenPlace token, int die) => token.Step + StepsToWalk(token, die);

    public static List<int> MovableTokens(BoardOccupancy board, int seat, int die)
    {
        var movable = new List<int>(4);
        for (var i = 0; i < board.TokenCount(seat); i++)
            if (CanMove(board.Token(seat, i), die))
                movable.Add(i);
        return movable;
    }

    /// <summary>
    /// The opponents a token of the seat sends home by ending its move on the step: every token
    /// of another seat still in play on that cell, unless the cell is safe. The centre captures
    /// nothing, and tokens of one seat share any cell.
    /// </summary>
    public static List<TokenRef> Captures(BoardOccupancy board, int seat, int landingStep)
    {
        var victims = new List<TokenRef>();
        if (landingStep < 1 || landingStep >= MatchBoard.CentreStep)
            return victims;
        var cell = MatchBoard.CellAt(seat, landingStep);
        if (MatchBoard.IsSafeCell(cell))
            return victims;
        foreach (var other in board.TokensOn(cell))
            if (other.Seat != seat && board.IsInPlay(other))
                victims.Add(other);
        return victims;
    }

    /// <summary>
    /// The bots' capture test: the cell the die's count ahead of where the token stands, measured
    /// from the base slot for a token in base too. A token leaving base really lands on its start
    /// cell, which is safe, so for it this looks past where it goes.
    /// </summary>
    public static bool IsKillToOther(BoardOccupancy board, int seat, TokenPlace token, int die) =>
        die > 0 && Captures(board, seat, token.Step + die).Count > 0;

    public static bool IsCanBeOpen(TokenPlace token) => token.Phase == TokenPhase.InBase;

    /// <summary>The bots' test for a landing on a safe cell, counted as <see cref="IsKillToOther"/> counts.</summary>
    public static bool IsCanBeSafe(int seat, TokenPlace token, int die) =>
        die > 0 && MatchBoard.IsSafeCell(MatchBoard.CellAt(seat, token.Step + die));

    /// <summary>The bots' test for a move that ends in the centre.</summary>
    public static bool IsCanBeLal(TokenPlace token, int die) => die > 0 && token.Step + die >= MatchBoard.CentreStep;

    /// <summary>The token stands on a cell where it can be captured; never true in base.</summary>
    public static bool IsNotSafe(int seat, TokenPlace token)
    {
        var cell = MatchBoard.CellAt(seat, token.Step);
        return cell != 0 && !MatchBoard.IsSafeCell(cell);
    }

    /// <summary>
    /// Moves a seat's token by the die on a table of every seat's places, sending home the
    /// opponents it lands on as the board stands before the move; true when it reached the centre.
    /// </summary>
    public static bool Walk(TokenPlace[][] places, BoardOccupancy board, int seat, int token, int die, out int captured)
    {
        var landing = Landing(places[seat][token], die);
        var reached = landing == MatchBoard.CentreStep;
        places[seat][token] = reached ? new TokenPlace(TokenPhase.Finished, landing) : TokenPlace.OnWay(landing);
        var victims = reached ? [] : Captures(board, seat, landing);
        foreach (var victim in victims)
            places[victim.Seat][victim.Index] = TokenPlace.InBase;
        captured = victims.Count;
        return reached;
    }

    /// <summary>
    /// Who calls time on a silent seat: the member with the lowest actor number other than the
    /// seat's owner, a player before a bot; -1 when there is nobody. Every member reads the same
    /// members from the room, so all name the same referee.
    /// </summary>
    public static int Referee(IEnumerable<(int Actor, bool IsBot)> members, int owner)
    {
        var best = -1;
        var bestIsBot = true;
        foreach (var (actor, bot) in members)
        {
            if (actor == owner)
                continue;
            if (best < 0 || bestIsBot && !bot || bot == bestIsBot && actor < best)
            {
                best = actor;
                bestIsBot = bot;
            }
        }
        return best;
    }

    /// <summary>A six, a capture or a token reaching home gives the seat another roll.</summary>
    public static bool RollsAgain(int die, bool earnedRoll) => die == Six || earnedRoll;

    /// <summary>Tokens a seat brings home to finish: all four in classic and fast-classic, one in fast.</summary>
    public static int TokensToFinish(int variant) => variant is 1 or 2 ? ClassicTokensHome : FastTokensHome;

    public static bool HasFinished(int tokensHome, int tokensNeeded) => tokensHome >= tokensNeeded;

    /// <summary>The match is over once all seats but one have finished.</summary>
    public static bool IsMatchOver(int finishedSeats, int seats) => finishedSeats >= seats - 1;

    /// <summary>
    /// The seat that plays after the current one (the current one itself when not advancing, as
    /// when the seat that held the turn was taken out), skipping finished seats in seat order;
    /// -1 when every seat has finished.
    /// </summary>
    public static int NextSeat(IReadOnlyList<bool> finished, int current, bool advance)
    {
        var next = advance ? current + 1 : current;
        if (next >= finished.Count)
            next = 0;
        for (var tries = 0; tries < finished.Count; tries++)
        {
            if (!finished[next])
                return next;
            next = (next + 1) % finished.Count;
        }
        return -1;
    }
}
