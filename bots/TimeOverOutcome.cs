namespace Pawnara.Bots;

/// <summary>What a time-over did to the seat whose clock ran out.</summary>
public enum TimeOverOutcome
{
    Refused,
    LostRoll,
    OutOfLives,
    Chose,
}
