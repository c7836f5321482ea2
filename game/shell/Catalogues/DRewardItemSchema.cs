namespace Pawnara;

/// <summary>Record keys of a daily reward ("id" comes from the base schema).</summary>
public class DRewardItemSchema : BaseSchema
{
    public const string Sort = "sort";
    public const string Name = "nm";
    public const string Image = "img";
    public const string Type = "ty";
    public const string RewardID = "rID";
    public const string Quantity = "qut";
    public const string IsVisible = "isv";
}
