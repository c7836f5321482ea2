using Pawnara;

namespace Pawnara.Tests.Match.Rules;

/// <summary>A board for the rules alone: the seats named take part, every token in base until it is put somewhere.</summary>
public sealed class RulesBoard
{
    private readonly Dictionary<int, TokenPlace[]> seats = new();
    private readonly HashSet<int> finished = new();

    public RulesBoard(params int[] seatNumbers)
    {
        foreach (var seat in seatNumbers)
            seats[seat] = [TokenPlace.InBase, TokenPlace.InBase, TokenPlace.InBase, TokenPlace.InBase];
    }

    /// <summary>Stands a token on its path at a step (1 = start cell).</summary>
    public RulesBoard Put(int seat, int token, int step) => Set(seat, token, TokenPlace.OnWay(step));

    /// <summary>Stands a token on the cell that another seat's path reaches at a step.</summary>
    public RulesBoard PutWhere(int seat, int token, int otherSeat, int otherStep) =>
        Put(seat, token, StepOf(seat, MatchBoard.CellAt(otherSeat, otherStep)));

    public RulesBoard Finish(int seat, int token, int step) => Set(seat, token, new TokenPlace(TokenPhase.Finished, step));

    public RulesBoard FinishSeat(int seat)
    {
        finished.Add(seat);
        return this;
    }

    public BoardOccupancy Board()
    {
        var board = new BoardOccupancy();
        foreach (var (seat, places) in seats)
            board.SetSeat(seat, finished.Contains(seat), places);
        return board;
    }

    public static int StepOf(int seat, int cell) => MatchBoard.Path(seat).ToList().IndexOf(cell) + 1;

    private RulesBoard Set(int seat, int token, TokenPlace place)
    {
        seats[seat][token] = place;
        return this;
    }
}
