namespace Pawnara;

/// <summary>
/// The hero packs ("R_Pawnara/Packs"), and the skeleton data of their characters, loaded once
/// per skeleton id and kept for the whole run.
/// </summary>
public sealed class PW_PackManager : BaseConfig<PW_PackManager, PackItem>
{
    public const string SkeletonResourcePath = "R_Pawnara/Skeleton/{0}";

    private static Dictionary<string, object>? _SkeletonSkeletons;

    public override string ResourceName => "R_Pawnara/Packs";
    public override string RootKey => "Packs";
    protected override string[] IdKeys => [PackItemSchema.PackID];

    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(PackItemSchema.Sort)
        .Bools(PackItemSchema.isPurchased, PackItemSchema.IsVisible)
        .Records(PackItemSchema.Cost, new RecordShape().Ints(PackItemSchema.CurrencyFields.Value));
    public override Func<Dictionary<string, object?>, PackItem> ItemConverter => static record => new PackItem(record);

    public override void Save() { }

    /// <summary>
    /// Reads the skeleton data asset at a resource path; none when there is no such asset. Set
    /// by whatever provides the skeleton runtime; until then no skeleton is found.
    /// </summary>
    public static Func<string, object?> SkeletonDataReader { get; set; } = static _ => null;

    public static List<PackItem> AllPacks => CatalogueLists.All(Instance.Items);

    public static List<PackItem> AllVisiblePacks =>
        CatalogueLists.FilteredSorted(Instance.Items, static p => p.IsVisible, static p => p.SortOrder);

    public static PackItem? GetPackById(string? iPackId) => CatalogueLists.FirstById(Instance.Items, static p => p.PackID, iPackId);

    /// <summary>Skeleton data by id, filled as assets are first asked for; entries stay for the run.</summary>
    public static Dictionary<string, object> SkeletonSkeletons => _SkeletonSkeletons ??= new Dictionary<string, object>();

    /// <summary>
    /// The asset at "R_Pawnara/Skeleton/{id}", not cached; none when there is none. An id that is
    /// not one plain name is refused, so a document cannot point the loader into another folder.
    /// </summary>
    public static object? GetSkeletonDataFromResources(string? skeletonDataId)
    {
        if (!ResourceIds.IsPlainName(skeletonDataId))
        {
            Engine.Log.Error($"[PW_PackManager] Skeleton id refused: '{skeletonDataId}'.");
            return null;
        }
        return SkeletonDataReader(string.Format(SkeletonResourcePath, skeletonDataId));
    }

    /// <summary>
    /// A timed routine for the caller's own scene object: loads the asset unless it is cached,
    /// hands the cached asset to the callback, then waits one timed step. An asset that cannot be
    /// loaded is neither cached nor handed over, so the callback never receives none.
    /// </summary>
    public static IEnumerator GetSkeletonDataFromResourceOrAssetBundle(string? skeletonDataId, Action<object>? callback)
    {
        var cached = CachedOrLoaded(skeletonDataId);
        if (callback != null && cached != null)
            callback(cached);
        yield return new WaitSeconds(0f);
    }

    public static void AddToSkeletonSkeletons(string skeletonDataId, object skeleton, bool force)
    {
        if (force || !SkeletonSkeletons.ContainsKey(skeletonDataId))
            SkeletonSkeletons[skeletonDataId] = skeleton;
    }

    /// <summary>Forgets the skeleton cache, as a new run of the process would start.</summary>
    internal static void ForgetSkeletons() => _SkeletonSkeletons = null;

    private static object? CachedOrLoaded(string? skeletonDataId)
    {
        if (skeletonDataId == null)
            return null;
        if (!SkeletonSkeletons.ContainsKey(skeletonDataId) && GetSkeletonDataFromResources(skeletonDataId) is { } loaded)
            AddToSkeletonSkeletons(skeletonDataId, loaded, false);
        return SkeletonSkeletons.GetValueOrDefault(skeletonDataId);
    }
}
