/*
 * Describes the product catalogue to its base class and answers queries from its records. The list
 * properties build a new list at each read, and only AllItems keeps hidden products and catalogue
 * order. The two look-ups return the shared record itself, or null.
 */
namespace Pawnara;

/// <summary>The store's products ("R_Pawnara/Store").</summary>
public sealed class PW_StoreManager : BaseConfig<PW_StoreManager, StoreItem>
{
    public override string ResourceName => "R_Pawnara/Store";
    public override string RootKey => "Store";
    protected override string[] IdKeys => [StoreItemSchema.ID, StoreItemSchema.PackageID];

    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(StoreItemSchema.Sort, StoreItemSchema.Cost, StoreItemSchema.Quantity)
        .Bools(StoreItemSchema.IsConsumable, StoreItemSchema.IsPurchased, StoreItemSchema.IsVisible);
    public override Func<Dictionary<string, object?>, StoreItem> ItemConverter => static record => new StoreItem(record);

    public override void Save() { }

    public static List<StoreItem> AllItems => CatalogueLists.All(Instance.Items);

    public static List<StoreItem> AllVisibleItems => VisibleOf(static _ => true);

    public static List<StoreItem> GemItems => VisibleOf(static i => i.ItemType == StoreItemType.Gem);

    public static List<StoreItem> CoinItems => VisibleOf(static i => i.ItemType == StoreItemType.Coin);

    /// <summary>
    /// Matches case-sensitively and searches hidden products too, so an id can resolve to a product
    /// that no visible list shows.
    /// </summary>
    public static StoreItem? GetPackById(string? sStoreID) => CatalogueLists.FirstById(Instance.Items, static i => i.StoreID, sStoreID);

    /// <summary>The product with this billing product id; none when the catalogue has no such product.</summary>
    public static StoreItem? GetStoreItemByIdentifier(string? productIdentifier) =>
        CatalogueLists.FirstById(Instance.Items, static i => i.PackageID, productIdentifier);

    /// <summary>
    /// Visibility is tested first, so keep never sees a hidden product. Visible products sorted 30
    /// and 20 with a hidden one at 10 come out as 20, 30.
    /// </summary>
    private static List<StoreItem> VisibleOf(Func<StoreItem, bool> keep) =>
        CatalogueLists.FilteredSorted(Instance.Items, i => i.IsVisible && keep(i), static i => i.SortOrder);
}
