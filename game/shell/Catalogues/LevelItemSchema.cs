/*
 * Holds the keys LevelItem reads its record by; the gems key, "GemsAwarded", differs from its
 * constant's name.
 */
namespace Pawnara;

/// <summary>Record keys of a level.</summary>
public class LevelItemSchema : BaseSchema
{
    public const string LevelNumber = "LevelNumber";
    public const string MinXp = "MinXp";
    public const string MaxXp = "MaxXp";
    public const string LevelUpGemsAwarded = "GemsAwarded";
    public const string XpsAwardedCSV = "XpsAwardedCSV";
}
