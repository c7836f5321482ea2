namespace Pawnara;

/// <summary>A token by its seat number and its index 0 to 3 within the seat.</summary>
public readonly record struct TokenRef(int Seat, int Index);
