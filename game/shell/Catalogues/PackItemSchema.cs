/*
 * Names the keys by which PackItem reads its record; a constant's name often differs from its key,
 * as IsVisible reads "isv", so a changed value must match the pack document.
 */
namespace Pawnara;

/// <summary>Record keys of a hero pack.</summary>
public class PackItemSchema : BaseSchema
{
    public const string PackID = "ID";
    public const string Sort = "sort";
    public const string TauntId = "TauntId";
    public const string Name = "Name";
    public const string SkeletonData = "SkeletonData";
    public const string SkinIconId = "SkinIconId";
    public const string ColorIconId = "ColorIconId";
    public const string isPurchased = "isPurchased";
    public const string BgImage = "BgImage";
    public const string Detail = "Detail";
    /// <summary>
    /// PackItem replaces a list of fewer than four entries whole, so three skins given here yield
    /// the standard four, not three plus one.
    /// </summary>
    public const string SkinsCSV = "Skins";
    public const string SkinsAnimCSV = "SkinsAnim";
    public const string TimeScaleCSV = "TimeScale";
    public const string IsVisible = "isv";
    public const string Cost = "cost";

    /// <summary>Keys of one price entry of "cost".</summary>
    public static class CurrencyFields
    {
        public static readonly string Type = "t";
        public static readonly string Value = "v";
    }
}
