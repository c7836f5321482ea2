namespace Quorvex.Core.Schema;

/// <summary>Record keys of a round-end breakdown.</summary>
public static class RoundEndBreakDownSchema
{
    public const string Key = "key";
    public const string Rewards = "rwd";
    public const string Description = "ds";
    public const string XP = "xp";
}
