namespace Pawnara.Bots;

/// <summary>Where the seat whose turn it is stands: before its roll, choosing a token, or done and waiting for its turn-end call.</summary>
public enum TurnPhase
{
    Rolling,
    Choosing,
    Ending,
    Over,
}
