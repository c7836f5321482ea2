namespace Pawnara;

/// <summary>
/// The board as the rules see it: the seats by number, the ring, each seat's path of cell numbers
/// and the safe cells. Cells are numbered 1 to 225 row by row from the top-left corner.
/// </summary>
public static class MatchBoard
{
    public const int Blue = 0;
    public const int Red = 1;
    public const int Green = 2;
    public const int Yellow = 3;
    public const int Seats = 4;

    public const int CentreCell = 113;

    /// <summary>Steps along a seat's path: 0 is the base slot, 1 the start cell, this one the centre.</summary>
    public const int CentreStep = 57;

    /// <summary>Fast-classic opens with each seat's tokens this far along its path: the start cell, 48, 13, and the last cell before the centre.</summary>
    public static readonly IReadOnlyList<int> SpreadSteps = [1, 48, 13, 56];

    /// <summary>The seat objects' names by seat number, in turn order.</summary>
    public static readonly IReadOnlyList<string> SeatNames =
        ["BluePlayer", "RedPlayer", "GreenPlayer", "YellowPlayer"];

    /// <summary>The outer track, clockwise from red's start cell.</summary>
    public static readonly IReadOnlyList<int> Ring =
    [
        92, 93, 94, 95, 96, 82, 67, 52, 37, 22, 7, 8, 9,
        24, 39, 54, 69, 84, 100, 101, 102, 103, 104, 105, 120, 135,
        134, 133, 132, 131, 130, 144, 159, 174, 189, 204, 219, 218, 217,
        202, 187, 172, 157, 142, 126, 125, 124, 123, 122, 121, 106, 91,
    ];

    public static readonly IReadOnlyList<int> SafeCells = [92, 37, 24, 103, 134, 189, 202, 123];
    public static readonly IReadOnlyList<int> StarCells = [37, 103, 189, 123];

    private static readonly IReadOnlyList<int>[] Paths =
    [
        ColourPath(39, [203, 188, 173, 158, 143]),
        ColourPath(0, [107, 108, 109, 110, 111]),
        ColourPath(13, [23, 38, 53, 68, 83]),
        ColourPath(26, [119, 118, 117, 116, 115]),
    ];

    /// <summary>
    /// A seat's 57 cells in walking order: 51 ring cells from its start cell, five of its home
    /// column, and the centre. Every seat walks the path of its own name, whatever colour it shows.
    /// </summary>
    public static IReadOnlyList<int> Path(int seat) => Paths[seat];

    /// <summary>The seat number of a seat object's name, or -1 for a name that is no seat.</summary>
    public static int SeatOf(string seatName)
    {
        for (var s = 0; s < Seats; s++)
            if (SeatNames[s] == seatName)
                return s;
        return -1;
    }

    /// <summary>The cell at a step of a seat's path; 0 for the base slot and past the centre.</summary>
    public static int CellAt(int seat, int step) => step is >= 1 and <= CentreStep ? Paths[seat][step - 1] : 0;

    public static bool IsSafeCell(int cell) => SafeCells.Contains(cell);

    private static List<int> ColourPath(int startRingPosition, int[] homeColumn)
    {
        var path = new List<int>(CentreStep);
        for (var i = 0; i < 51; i++)
            path.Add(Ring[(startRingPosition + i) % Ring.Count]);
        path.AddRange(homeColumn);
        path.Add(CentreCell);
        return path;
    }
}
