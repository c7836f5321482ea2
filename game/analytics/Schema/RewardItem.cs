namespace Quorvex.Core.Schema;

/// <summary>Record keys of one entry of a reward list.</summary>
public static class RewardItem
{
    public const string RewardType = "tp";
    public const string GameElementId = "ge";
    public const string Quantity = "qt";
    public const string IsConsumable = "ic";
    public const string RewardDescription = "ti";
    public const string CustomData = "cd";
    public const string ReplacedItem = "ri";
    public const string AppliedTo = "at";
}
