namespace Pawnara;

/// <summary>A store product: coins or gems for real money, bought through the platform store's billing.</summary>
public sealed class StoreItem(Dictionary<string, object?> record) : BaseModel(record)
{
    public int SortOrder => GetInt(StoreItemSchema.Sort);
    public string? ItemType => GetString(StoreItemSchema.ItemType);
    public string? StoreID => GetString(StoreItemSchema.ID);
    public string? Name => GetString(StoreItemSchema.Name);
    public string? PackageID => GetString(StoreItemSchema.PackageID);
    public string? Detail => GetString(StoreItemSchema.Detail);

    /// <summary>The price shown on the row, in rupees; the billing's own price is not used.</summary>
    public int Cost => GetInt(StoreItemSchema.Cost);

    public int Quantity => GetInt(StoreItemSchema.Quantity);
    public string? Image => GetString(StoreItemSchema.Image);
    public bool IsConsumable => GetBool(StoreItemSchema.IsConsumable);
    public bool IsVisible => GetBool(StoreItemSchema.IsVisible);

    /// <summary>Owned from the start, or the game store's flag under the record's id.</summary>
    public bool isPurchased
    {
        get => GetBool(StoreItemSchema.IsPurchased) || ItemFlags.Get(StoreID + ItemFlags.PurchasedSuffix);
        set => ItemFlags.Set(StoreID + ItemFlags.PurchasedSuffix, value);
    }
}
