namespace Pawnara;

/// <summary>Purchase and claim flags of catalogue records, kept in the game store under the record's id.</summary>
public static class ItemFlags
{
    public const string PurchasedSuffix = "_Purchased";
    public const string ClaimedSuffix = "_Claimed";

    private static LocalStorage Store => LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME);

    public static bool Get(string key) => Store.GetBoolOrDefault(key);

    public static void Set(string key, bool value) => Store.SetBool(key, value);
}
