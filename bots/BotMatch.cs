namespace Pawnara.Bots;

/// <summary>
/// A bot's picture of the match, kept from the room's stream of calls: whose turn it is, the die,
/// and where every token stands. Seats are numbered by colour (0 blue, 1 red, 2 green, 3 yellow)
/// and each walks its own colour's path: every client's board is this one turned, so the cells
/// that meet are the same. Every rule is asked of <see cref="MatchRules"/>, and the turn order
/// follows the match driver's own, a removed seat included.
/// </summary>
public sealed class BotMatch
{
    private const int Tokens = 4;

    private readonly TokenPlace[][] places = new TokenPlace[MatchBoard.Seats][];
    private readonly int[] home = new int[MatchBoard.Seats];
    private readonly bool[] finished = new bool[MatchBoard.Seats];
    private readonly int[] lives = new int[MatchBoard.Seats];
    private readonly List<int> seats;
    private int index;
    private List<int> movable = [];

    public BotMatch(int variant, IReadOnlyList<int> colours)
    {
        Variant = variant;
        seats = [.. colours.Order()];
        foreach (var seat in seats)
        {
            places[seat] = Enumerable.Range(0, Tokens).Select(i => StartPlace(variant, i)).ToArray();
            lives[seat] = MatchModel.StartLives;
        }
        Current = seats.Count > 0 ? seats[0] : -1;
        Phase = seats.Count > 1 ? TurnPhase.Rolling : TurnPhase.Over;
        Rebuild();
    }

    public int Variant { get; }

    /// <summary>The colours still at the table, in turn order.</summary>
    public IReadOnlyList<int> Seats => seats;

    /// <summary>The colour whose turn it is.</summary>
    public int Current { get; private set; }

    public TurnPhase Phase { get; private set; }

    /// <summary>The die of the current roll; 0 for a roll lost to the clock.</summary>
    public int Die { get; private set; }

    public BoardOccupancy Board { get; } = new();

    public bool IsOver => Phase == TurnPhase.Over;

    /// <summary>
    /// The calls taken so far, counted as the game's own match model counts them (dice, choices,
    /// time-overs, leavers), so a referee's time-over can be matched against the decision it names.
    /// </summary>
    public int Decisions { get; private set; }

    public int Lives(int seat) => lives[seat];

    /// <summary>The tokens that may move by the current die, in token order.</summary>
    public IReadOnlyList<int> Movable => movable;

    public bool HasFinished(int seat) => finished[seat];

    public int TokensInBase(int seat) => places[seat]?.Count(p => p.Phase == TokenPhase.InBase) ?? 0;

    /// <summary>
    /// The current seat rolled. With one movable token every client moves it by itself, so this
    /// does too; with several the seat chooses; with none, or a lost roll, the turn ends.
    /// </summary>
    public bool Rolled(int seat, int die)
    {
        if (Phase != TurnPhase.Rolling || seat != Current)
            return false;
        Decisions++;
        Die = die;
        LastAutoMove = null;
        movable = MatchRules.MovableTokens(Board, seat, die);
        if (movable.Count == 0)
            Phase = TurnPhase.Ending;
        else if (movable.Count == 1)
            Move(seat, movable[0]);
        else
            Phase = TurnPhase.Choosing;
        return true;
    }

    /// <summary>A chosen token moves by the die; null when the seat may not move it now.</summary>
    public MoveResult? Choose(int seat, int token)
    {
        if (Phase != TurnPhase.Choosing || seat != Current || !movable.Contains(token))
            return null;
        Decisions++;
        return Move(seat, token);
    }

    /// <summary>
    /// The seat's clock ran out, as the game's match model has it: before the roll the roll is
    /// lost with a life and the turn ends (the last life takes the seat out); while choosing, the
    /// first offered token moves.
    /// </summary>
    public TimeOverOutcome TimeOver(int seat, out MoveResult? move)
    {
        move = null;
        if (seat != Current || Phase is not (TurnPhase.Rolling or TurnPhase.Choosing))
            return TimeOverOutcome.Refused;
        Decisions++;
        if (Phase == TurnPhase.Choosing)
        {
            move = Move(seat, movable[0]);
            return TimeOverOutcome.Chose;
        }
        Die = 0;
        LastAutoMove = null;
        movable = [];
        lives[seat] = Math.Max(0, lives[seat] - 1);
        if (lives[seat] > 0)
        {
            Phase = TurnPhase.Ending;
            return TimeOverOutcome.LostRoll;
        }
        Take(seat);
        return TimeOverOutcome.OutOfLives;
    }

    /// <summary>The seat's owner published its lives; the lower count stands, as in the game's model.</summary>
    public void LivesSaid(int seat, int count)
    {
        if (seats.Contains(seat))
            lives[seat] = Math.Min(lives[seat], Math.Max(0, count));
    }

    /// <summary>The move the last roll made by itself, when it had a single movable token.</summary>
    public MoveResult? LastAutoMove { get; private set; }

    /// <summary>The current seat's turn-end call: the next unfinished seat plays, or the match is over.</summary>
    public bool EndTurn(int seat)
    {
        if (seat != Current || Phase is TurnPhase.Over)
            return false;
        NextSeat(advance: true);
        return true;
    }

    /// <summary>
    /// A seat whose player left. The turn stays with the seat that holds it, so a leaver sitting
    /// before it costs nobody a turn; when the leaver held it, the seat that moved into its place plays.
    /// </summary>
    public bool Remove(int seat)
    {
        if (!seats.Contains(seat))
            return false;
        if (!IsOver)
            Decisions++;
        return Take(seat);
    }

    private bool Take(int seat)
    {
        var at = seats.IndexOf(seat);
        seats.RemoveAt(at);
        if (at < index)
            index--;
        places[seat] = [];
        Rebuild();
        if (IsOver)
            return false;
        var held = seat == Current;
        if (held)
            NextSeat(advance: false);
        else if (FinishedCount() >= seats.Count - 1)
            Phase = TurnPhase.Over;
        return held;
    }

    private MoveResult Move(int seat, int token)
    {
        var steps = MatchRules.StepsToWalk(places[seat][token], Die);
        var reached = MatchRules.Walk(places, Board, seat, token, Die, out var captured);
        if (reached)
            home[seat]++;
        var done = MatchRules.HasFinished(home[seat], MatchRules.TokensToFinish(Variant));
        finished[seat] |= done;
        Rebuild();
        var again = !done && MatchRules.RollsAgain(Die, captured > 0 || reached);
        Phase = again ? TurnPhase.Rolling : TurnPhase.Ending;
        var result = new MoveResult(steps, captured, reached, done, again);
        LastAutoMove = movable.Count == 1 ? result : null;
        return result;
    }

    private void NextSeat(bool advance)
    {
        if (FinishedCount() >= seats.Count - 1)
        {
            Phase = TurnPhase.Over;
            return;
        }
        index = MatchRules.NextSeat(seats.Select(s => finished[s]).ToList(), index, advance);
        Current = seats[index];
        Phase = TurnPhase.Rolling;
        Die = 0;
        movable = [];
    }

    /// <summary>Every seat's tokens and finish, in one line: two clients that agree on the match describe it alike.</summary>
    public string Describe() => string.Join(" | ", Enumerable.Range(0, MatchBoard.Seats)
        .Where(seat => places[seat] != null)
        .Select(seat => $"{seat}{(finished[seat] ? "*" : "")}: " + string.Join(",", places[seat].Select(p => $"{p.Phase}@{p.Step}"))));

    private int FinishedCount() => seats.Count(s => finished[s]);

    private void Rebuild()
    {
        for (var seat = 0; seat < MatchBoard.Seats; seat++)
            if (places[seat] != null)
                Board.SetSeat(seat, finished[seat], places[seat]);
    }

    private static TokenPlace StartPlace(int variant, int token) =>
        variant == 2 ? TokenPlace.OnWay(MatchBoard.SpreadSteps[token]) : TokenPlace.InBase;
}
