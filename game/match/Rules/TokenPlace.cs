namespace Pawnara;

/// <summary>
/// One token as the rules see it. Step counts along its seat's path: 0 in the base slot, 1 on the
/// start cell, <see cref="MatchBoard.CentreStep"/> in the centre. A token that left the game when
/// its seat finished keeps the step it stood on.
/// </summary>
public readonly record struct TokenPlace(TokenPhase Phase, int Step)
{
    public static readonly TokenPlace InBase = new(TokenPhase.InBase, 0);

    public static TokenPlace OnWay(int step) => new(TokenPhase.OnWay, step);
}
