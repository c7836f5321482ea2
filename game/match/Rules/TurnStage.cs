namespace Pawnara;

/// <summary>Where the seat whose turn it is stands in the room's order: before its roll, choosing a token, or the match is over.</summary>
public enum TurnStage
{
    Rolling,
    Choosing,
    Over,
}
