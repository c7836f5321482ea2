/*
 * Names the keys by which StoreItem reads a product record, many of them shortened.
 */
namespace Pawnara;

/// <summary>Record keys of a store product.</summary>
public class StoreItemSchema : BaseSchema
{
    public const string Sort = "sort";
    public const string ItemType = "itemType";
    /// <summary>
    /// The value also forms the name of the stored bought flag, so a product given a new id no
    /// longer finds its earlier flag.
    /// </summary>
    public const string ID = "id";
    public const string Name = "nm";
    public const string PackageID = "pid";
    public const string Detail = "ds";
    public const string Cost = "cost";
    public const string Quantity = "qty";
    public const string Image = "img";
    public const string IsConsumable = "isConsumable";
    public const string IsPurchased = "isPurchased";
    public const string IsVisible = "isv";
}
