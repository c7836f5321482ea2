namespace Pawnara;

/// <summary>One reward of the daily sequence. The seventh, "DRI-07", has the wide tile.</summary>
public sealed class DRewardItem(Dictionary<string, object?> record) : BaseModel(record)
{
    public const string Day7Id = "DRI-07";

    public int SortOrder => GetInt(DRewardItemSchema.Sort);
    public string? DailyId => GetString(DRewardItemSchema.Id);
    public string? Name => GetString(DRewardItemSchema.Name);
    public string? Image => GetString(DRewardItemSchema.Image);

    /// <summary>"coin", "gem" or "char"; only coins and gems give anything.</summary>
    public string? Type => GetString(DRewardItemSchema.Type);

    public string? RewardID => GetString(DRewardItemSchema.RewardID);
    public int Quantity => GetInt(DRewardItemSchema.Quantity);
    public bool IsVisible => GetBool(DRewardItemSchema.IsVisible);

    /// <summary>Handed out already: the game store's flag under the reward's id.</summary>
    public bool IsClaimed
    {
        get => ItemFlags.Get(DailyId + ItemFlags.ClaimedSuffix);
        set => ItemFlags.Set(DailyId + ItemFlags.ClaimedSuffix, value);
    }
}
