namespace Pawnara;

/// <summary>
/// A hero pack: a skeleton with four skins, a price and a taunt set. The match and the screens
/// index skins, animations and time scales by skin number, so a pack whose lists are short
/// gets the standard four rather than sending a caller out of range.
/// </summary>
public sealed class PackItem(Dictionary<string, object?> record) : BaseModel(record)
{
    public const string DefaultPackId = "IGH-001";
    public const int SkinCount = 4;

    private static readonly string[] DefaultSkins = ["1", "2", "3", "4"];
    private static readonly string[] DefaultSkinsAnim = ["idle_green", "idle_red", "idle_blue", "idle_yellow"];
    private static readonly string[] DefaultTimeScale = ["1", "1", "1", "1"];

    private List<string>? skins;
    private List<string>? skinsAnim;
    private List<string>? timeScale;
    private List<Currency>? currencys;

    public string? PackID => GetString(PackItemSchema.PackID);
    public int SortOrder => GetInt(PackItemSchema.Sort);
    public string? Name => GetString(PackItemSchema.Name);
    public string? SkeletonData => GetString(PackItemSchema.SkeletonData);
    public string? SkinIconId => GetString(PackItemSchema.SkinIconId);
    public string? ColorIconId => GetString(PackItemSchema.ColorIconId);
    public string? BgImage => GetString(PackItemSchema.BgImage);
    public string? Detail => GetString(PackItemSchema.Detail);
    public string? SkinsCSV => GetString(PackItemSchema.SkinsCSV);
    public string? SkinsAnimCSV => GetString(PackItemSchema.SkinsAnimCSV);
    public string? TimeScaleCSV => GetString(PackItemSchema.TimeScaleCSV);
    public bool IsVisible => GetBool(PackItemSchema.IsVisible);

    /// <summary>
    /// The pack's taunt set id; when it names no taunt set of the catalogue, the default pack's,
    /// so a token always finds lines to speak.
    /// </summary>
    public string? TauntId
    {
        get
        {
            var own = OwnTauntId;
            if (PW_TauntManager.GetTauntById(own) != null || PackID == DefaultPackId)
                return own;
            return PW_PackManager.GetPackById(DefaultPackId)?.OwnTauntId ?? own;
        }
    }

    /// <summary>The taunt set id as the document gives it.</summary>
    public string? OwnTauntId => GetString(PackItemSchema.TauntId);

    public List<string> Skins => FourOrDefault(ref skins, SkinsCSV, DefaultSkins);
    public List<string> SkinsAnim => FourOrDefault(ref skinsAnim, SkinsAnimCSV, DefaultSkinsAnim);
    public List<string> TimeScale => FourOrDefault(ref timeScale, TimeScaleCSV, DefaultTimeScale);

    /// <summary>The price entries of "cost"; none when the record has no such array.</summary>
    public List<Currency>? Currencys => currencys ??= GetModelListFromArray(PackItemSchema.Cost, static r => new Currency(r));

    /// <summary>Owned from the start, or bought: the flag is kept in the game store.</summary>
    public bool isPurchased
    {
        get => GetBool(PackItemSchema.isPurchased) || ItemFlags.Get(PackID + ItemFlags.PurchasedSuffix);
        set => ItemFlags.Set(PackID + ItemFlags.PurchasedSuffix, value);
    }

    /// <summary>"coin" or "gem" of the price entry; the empty text when the pack has none.</summary>
    public string CurrType() => PriceEntry()?.Type ?? "";

    /// <summary>
    /// The amount of the price entry; 0 when none. Taken from the same entry as the currency, so
    /// an entry of another kind ahead of it cannot set the amount charged in coins or gems.
    /// </summary>
    public int CurrValue() => PriceEntry()?.Value ?? 0;

    // The first entry of coins or gems worth 1 or more; entries of other kinds or below 1 are passed over.
    private Currency? PriceEntry()
    {
        foreach (var entry in Currencys ?? [])
            if (entry.Value >= 1 && entry.Type is Currency.Coin or Currency.Gem)
                return entry;
        return null;
    }

    // A full list is kept for the record's life; a missing or short one is not kept, so a later
    // read looks at the record again, and the caller gets a fresh copy of the standard four.
    private static List<string> FourOrDefault(ref List<string>? cache, string? csv, string[] defaults)
    {
        if (cache != null)
            return cache;
        var list = CatalogueLists.SplitCsv(csv);
        if (list != null && list.Count >= SkinCount)
            return cache = list;
        return new List<string>(defaults);
    }
}
