namespace Pawnara.Bots;

/// <summary>What one move did: cells walked, tokens sent home, whether it reached the centre, finished the seat or earned another roll.</summary>
public readonly record struct MoveResult(int Steps, int Captures, bool ReachedHome, bool SeatFinished, bool RollsAgain);
