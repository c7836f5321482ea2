namespace Pawnara;

/// <summary>
/// The level table ("R_Pawnara/Levels"). The current level is never stored; it follows
/// <see cref="PlayerProfile.XP"/> at every look-up.
/// </summary>
public sealed class PW_LevelManager : BaseConfig<PW_LevelManager, LevelItem>
{
    public override string ResourceName => "R_Pawnara/Levels";
    public override string RootKey => "Levels";

    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(LevelItemSchema.LevelNumber, LevelItemSchema.MinXp, LevelItemSchema.MaxXp, LevelItemSchema.LevelUpGemsAwarded);
    public override Func<Dictionary<string, object?>, LevelItem> ItemConverter => static record => new LevelItem(record);

    public override void Save() { }

    /// <summary>Every level in table order (the name is historical: these are levels).</summary>
    public static List<LevelItem> AllAvatars => CatalogueLists.All(Instance.Items);

    public static LevelItem? GetLevelByLvlNum(int iLevelNum) =>
        Util.FirstOrDefault(AllAvatars, level => level.LevelNumber == iLevelNum);

    /// <summary>
    /// The first level, in table order, whose range holds the player's XP. Every caller needs a
    /// level, so XP outside every range gets the highest level already passed (beyond the
    /// table, the last one), or the first level when the XP lies below them all; only an empty
    /// table gives none.
    /// </summary>
    public static LevelItem? GetCurrLevel() => LevelFor(PlayerProfile.XP);

    /// <summary>
    /// Progress within the current level, (XP + 1 - MinXp) / (MaxXp + 1 - MinXp): 1/size at the
    /// first XP of a level, exactly 1 at its last, held between 0 and 1 outside the range (so a
    /// player beyond the table shows a full bar).
    /// </summary>
    public static float GetCurrLevelPer()
    {
        var xp = PlayerProfile.XP;
        var level = LevelFor(xp);
        if (level == null)
            return 0f;
        var size = (long)level.MaxXp + 1 - level.MinXp;
        if (size <= 0)
            return 1f;
        var progress = (float)((long)xp + 1 - level.MinXp) / size;
        return Math.Clamp(progress, 0f, 1f);
    }

    internal static LevelItem? LevelFor(int xp)
    {
        var levels = AllAvatars;
        return Util.FirstOrDefault(levels, level => level.Holds(xp)) ?? HighestPassed(levels, xp) ?? Util.FirstOrDefault(levels, static _ => true);
    }

    // The level with the greatest top below the XP; the earliest of equal tops.
    private static LevelItem? HighestPassed(List<LevelItem> levels, int xp)
    {
        LevelItem? best = null;
        foreach (var level in levels)
            if (level.MaxXp < xp && (best == null || level.MaxXp > best.MaxXp))
                best = level;
        return best;
    }
}
