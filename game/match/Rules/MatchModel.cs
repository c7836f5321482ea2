namespace Pawnara;

/// <summary>
/// The match as the room's ordered stream of turn calls makes it, with no scene and no clock
/// behind it: whose turn it is, whether that seat rolls or chooses, where every token stands,
/// each seat's lives, and how many decisions the stream has made so far. Every client feeds it the
/// same calls in the same order, so every client accepts and refuses alike; the board on the screen
/// then replays only what was accepted here. Seats are board seat numbers, listed in turn order.
/// </summary>
public sealed class MatchModel
{
    public const int StartLives = 3;

    private const int Tokens = 4;

    private readonly TokenPlace[][] places = new TokenPlace[MatchBoard.Seats][];
    private readonly int[] home = new int[MatchBoard.Seats];
    private readonly bool[] finished = new bool[MatchBoard.Seats];
    private readonly int[] lives = new int[MatchBoard.Seats];
    private readonly List<int> seats;
    private readonly int tokensToFinish;
    private int index;
    private List<int> movable = [];

    /// <param name="seatsInTurnOrder">The board seats at the table, the first to play first.</param>
    /// <param name="startSteps">Where each token starts along its path, or null for every token in base.</param>
    public MatchModel(int variant, IReadOnlyList<int> seatsInTurnOrder, IReadOnlyList<int>? startSteps = null)
    {
        tokensToFinish = MatchRules.TokensToFinish(variant);
        seats = [.. seatsInTurnOrder];
        foreach (var seat in seats)
        {
            places[seat] = new TokenPlace[Tokens];
            for (var i = 0; i < Tokens; i++)
                places[seat][i] = startSteps == null ? TokenPlace.InBase : TokenPlace.OnWay(startSteps[i]);
            lives[seat] = StartLives;
        }
        Current = seats.Count > 0 ? seats[0] : -1;
        Phase = seats.Count > 1 ? TurnStage.Rolling : TurnStage.Over;
        Turn = Phase == TurnStage.Over ? 0 : 1;
        Rebuild();
    }

    /// <summary>The seat whose turn it is.</summary>
    public int Current { get; private set; }

    public TurnStage Phase { get; private set; }

    /// <summary>The turn under way, counted from 1 as the match driver counts its turns.</summary>
    public int Turn { get; private set; }

    /// <summary>How many calls this model has taken: a time-over names the count it saw, so a late one cannot act on a later decision.</summary>
    public int Decisions { get; private set; }

    /// <summary>The die of the current roll; 0 for a roll lost to the clock.</summary>
    private int Die { get; set; }

    private BoardOccupancy Board { get; } = new();

    public bool IsOver => Phase == TurnStage.Over;

    public bool IsSeated(int seat) => seats.Contains(seat);

    public bool HasFinished(int seat) => finished[seat];

    public int Lives(int seat) => lives[seat];

    /// <summary>The tokens that may move by the current die, in token order.</summary>
    public IReadOnlyList<int> Movable => movable;

    public TokenPlace Place(int seat, int token) => places[seat][token];

    /// <summary>Whether the seat may roll now: it holds the turn and waits for its die.</summary>
    public bool MayRoll(int seat) => Phase == TurnStage.Rolling && seat == Current;

    /// <summary>Whether the seat waits for a choice among several tokens and this one is among them.</summary>
    public bool MayChoose(int seat, int token) => Phase == TurnStage.Choosing && seat == Current && movable.Contains(token);

    /// <summary>
    /// The current seat's die. With no movable token the turn passes, with one every client moves it
    /// by itself, with several the seat chooses.
    /// </summary>
    public bool Roll(int seat, int die)
    {
        if (!MayRoll(seat))
            return false;
        Decisions++;
        Die = die;
        movable = MatchRules.MovableTokens(Board, seat, die);
        if (movable.Count == 0)
            PassTurn();
        else if (movable.Count == 1)
            Move(seat, movable[0]);
        else
            Phase = TurnStage.Choosing;
        return true;
    }

    public bool Choose(int seat, int token)
    {
        if (!MayChoose(seat, token))
            return false;
        Decisions++;
        Move(seat, token);
        return true;
    }

    /// <summary>
    /// The seat's clock ran out without a word from it. Before its roll it loses the roll and a life,
    /// and leaves the table with the last one; while it chooses, its first offered token moves.
    /// </summary>
    public bool TimeOver(int seat)
    {
        if (seat != Current || Phase is not (TurnStage.Rolling or TurnStage.Choosing))
            return false;
        Decisions++;
        if (Phase == TurnStage.Choosing)
        {
            Move(seat, movable[0]);
            return true;
        }
        Die = 0;
        movable = [];
        lives[seat] = Math.Max(0, lives[seat] - 1);
        if (lives[seat] == 0)
            Take(seat);
        else
            PassTurn();
        return true;
    }

    /// <summary>The seat's owner published its lives; the model keeps the lower count.</summary>
    public void LivesSaid(int seat, int count)
    {
        if (IsSeated(seat))
            lives[seat] = Math.Min(lives[seat], Math.Max(0, count));
    }

    /// <summary>
    /// A seat whose player left. The turn stays with the seat that holds it; when the leaver held it,
    /// the seat that moved into its place plays next, under a new turn.
    /// </summary>
    public bool Remove(int seat)
    {
        if (!IsSeated(seat))
            return false;
        Decisions++;
        Take(seat);
        return true;
    }

    private void Take(int seat)
    {
        var at = seats.IndexOf(seat);
        var held = seat == Current && Phase != TurnStage.Over;
        seats.RemoveAt(at);
        if (at < index)
            index--;
        places[seat] = [];
        Board.SetSeat(seat, finished[seat], []);
        if (IsOver)
            return;
        if (FinishedCount() >= seats.Count - 1)
        {
            Phase = TurnStage.Over;
            return;
        }
        if (!held)
            return;
        if (index >= seats.Count)
            index = 0;
        NextSeat(advance: false);
    }

    private void Move(int seat, int token)
    {
        var reached = MatchRules.Walk(places, Board, seat, token, Die, out var captured);
        if (reached)
            home[seat]++;
        var done = MatchRules.HasFinished(home[seat], tokensToFinish);
        finished[seat] |= done;
        Rebuild();
        if (!done && MatchRules.RollsAgain(Die, captured > 0 || reached))
        {
            Phase = TurnStage.Rolling;
            movable = [];
            return;
        }
        PassTurn();
    }

    private void PassTurn() => NextSeat(advance: true);

    private void NextSeat(bool advance)
    {
        movable = [];
        if (FinishedCount() >= seats.Count - 1)
        {
            Phase = TurnStage.Over;
            return;
        }
        var done = new bool[seats.Count];
        for (var i = 0; i < done.Length; i++)
            done[i] = finished[seats[i]];
        index = MatchRules.NextSeat(done, index, advance);
        Current = seats[index];
        Phase = TurnStage.Rolling;
        Turn++;
    }

    private int FinishedCount()
    {
        var count = 0;
        foreach (var seat in seats)
            if (finished[seat])
                count++;
        return count;
    }

    private void Rebuild()
    {
        foreach (var seat in seats)
            Board.SetSeat(seat, finished[seat], places[seat]);
    }
}
