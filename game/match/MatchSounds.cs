/*
 * Composes full effect paths at compile time from one shared folder prefix, so callers use them as
 * plain constants.
 */
namespace Pawnara;

/// <summary>Resource paths of the match's sound effects.</summary>
public static class MatchSounds
{
    private const string Folder = "R_Pawnara/Sounds/Audio/";
    public const string RollDice = Folder + "Roll_Dice";
    public const string FullFinished = Folder + "Full_Finished";
    public const string MoveToken = Folder + "Move_Token";
    public const string ReachToSafeTile = Folder + "Reach_To_Safe_Tile";
    public const string TokenFinished = Folder + "Token_Finished";
    /// <summary>
    /// Spelled out in full, so changing Folder does not move it; the trailing slash leaves it a
    /// prefix, not a complete sound path.
    /// </summary>
    public const string TauntFolder = "R_Pawnara/Sounds/Taunts/";
}
