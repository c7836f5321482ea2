namespace Pawnara;

/// <summary>Where a token is in its life: waiting in base, on its path, or out of the game.</summary>
public enum TokenPhase
{
    InBase,
    OnWay,
    Finished,
}
