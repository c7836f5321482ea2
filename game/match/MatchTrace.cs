namespace Pawnara;

/// <summary>
/// What happened at the table, in order, in words every client can compare: whose turn it is by
/// number, each die, each token that left a step, each place taken and each leaver. Seats are
/// named by the colour they show, which is the same on every client whatever way the board turns.
/// </summary>
public sealed class MatchTrace
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Turn(int number, PlayerScript seat) => lines.Add($"turn {number} {Name(seat)}");

    public void Die(PlayerScript seat, int die) => lines.Add($"{Name(seat)} die {die}");

    public void Move(PlayerScript seat, int token, int fromStep) => lines.Add($"{Name(seat)} token {token} from {fromStep}");

    public void Place(PlayerScript seat, int place) => lines.Add($"{Name(seat)} place {place}");

    public void Left(PlayerScript seat) => lines.Add($"{Name(seat)} left");

    private static string Name(PlayerScript seat) => seat.ShownColourWord is { Length: > 0 } word ? word : seat.Object.Name;
}
