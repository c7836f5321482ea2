namespace Pawnara;

/// <summary>The daily reward sequence ("R_Pawnara/DailyReward").</summary>
public sealed class PW_DailyRewardManager : BaseConfig<PW_DailyRewardManager, DRewardItem>
{
    public override string ResourceName => "R_Pawnara/DailyReward";
    public override string RootKey => "DailyReward";

    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(DRewardItemSchema.Sort, DRewardItemSchema.Quantity)
        .Bools(DRewardItemSchema.IsVisible);
    public override Func<Dictionary<string, object?>, DRewardItem> ItemConverter => static record => new DRewardItem(record);

    public override void Save() { }

    public static List<DRewardItem> AllRewards => CatalogueLists.All(Instance.Items);

    /// <summary>The rewards that take part in the sequence, in the order they are handed out.</summary>
    public static List<DRewardItem> AllVisibleRewards =>
        CatalogueLists.FilteredSorted(Instance.Items, static r => r.IsVisible, static r => r.SortOrder);
}
