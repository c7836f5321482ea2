namespace Pawnara;

/// <summary>The game's product name and its answers to the custom analytics parameters.</summary>
public static class EventParameterMapping
{
    /// <summary>The game's product name; also the name of the game store.</summary>
    public const string APP_NAME = "Pawnara";

    /// <summary>Only the last round's result is answered; every other name has no value here.</summary>
    public static object? GetParameterValue(string productName, string parameterName) =>
        parameterName == "last_round_result" ? PlayerProfile.last_round_result : null;
}
