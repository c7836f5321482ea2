namespace Pawnara;

/// <summary>A level: its XP range, the XP given by finishing place, and the gems for leaving it.</summary>
public sealed class LevelItem(Dictionary<string, object?> record) : BaseModel(record)
{
    private List<string>? xpsAwards;

    public int LevelNumber => GetInt(LevelItemSchema.LevelNumber);
    public int MinXp => GetInt(LevelItemSchema.MinXp);
    public int MaxXp => GetInt(LevelItemSchema.MaxXp);
    public int LevelUpGemsAwarded => GetInt(LevelItemSchema.LevelUpGemsAwarded);
    public string? XpsAwardedCSV => GetString(LevelItemSchema.XpsAwardedCSV);

    /// <summary>XP texts for places 1 to 4 (index 0 is first place); none when the text is missing or empty.</summary>
    public List<string>? XpsAwards => xpsAwards ??= CatalogueLists.SplitCsv(XpsAwardedCSV);

    public bool Holds(int xp) => MinXp <= xp && xp <= MaxXp;
}
