/*
 * Describes the avatar catalogue to its base class through the overrides and serves its records as
 * lists; a caller may reorder or trim a list without changing the catalogue, but the items inside
 * are shared.
 */
namespace Pawnara;

/// <summary>The avatar pictures ("R_Pawnara/Avatar"); every list is made anew from the records at each read.</summary>
public sealed class AvatarManager : BaseConfig<AvatarManager, AvatarItem>
{
    public override string ResourceName => "R_Pawnara/Avatar";
    public override string RootKey => "avataritems";

    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(AvatarItemSchema.Sort)
        .Bools(AvatarItemSchema.IsVisible, AvatarItemSchema.IsAi);
    public override Func<Dictionary<string, object?>, AvatarItem> ItemConverter => static record => new AvatarItem(record);

    public override void Save() { }

    /// <summary>
    /// Keeps hidden avatars and catalogue order; empty, not null, when there are no items.
    /// </summary>
    public static List<AvatarItem> AllAvatars => CatalogueLists.All(Instance.Items);

    public static List<AvatarItem> AllVisibleAvatars => Visible(static _ => true);

    public static List<AvatarItem> AllVisiblePlayerAvatars => Visible(static a => !a.IsAi);

    public static List<AvatarItem> AllVisibleAIAvatars => Visible(static a => a.IsAi);

    /// <summary>
    /// Avatars with equal sort numbers may come out in either order, so a fixed order needs
    /// distinct numbers.
    /// </summary>
    private static List<AvatarItem> Visible(Func<AvatarItem, bool> keep) =>
        CatalogueLists.FilteredSorted(Instance.Items, a => a.IsVisible && keep(a), static a => a.SortOrder);
}
