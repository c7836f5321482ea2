/*
 * Binds the emoji resource to typed EmojiItem records and serves them as static lists from the
 * shared Instance; ChatPopupBuilder makes its emoji buttons from the visible ones.
 */
namespace Pawnara;

/// <summary>The emoji of the match panels ("R_Pawnara/Emoji"); the list names are historical.</summary>
public sealed class EmojiManager : BaseConfig<EmojiManager, EmojiItem>
{
    public override string ResourceName => "R_Pawnara/Emoji";
    public override string RootKey => "emojiitems";

    /// <summary>
    /// Declares the keys EmojiItem reads with GetInt and GetBool; name and image, read as strings,
    /// are not listed.
    /// </summary>
    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(EmojiItemSchema.Sort)
        .Bools(EmojiItemSchema.IsVisible);
    public override Func<Dictionary<string, object?>, EmojiItem> ItemConverter => static record => new EmojiItem(record);

    /// <summary>
    /// Empty override: calling Save here does nothing.
    /// </summary>
    public override void Save() { }

    public static List<EmojiItem> AllAvatars => CatalogueLists.All(Instance.Items);

    public static List<EmojiItem> AllVisibleAvatars =>
        CatalogueLists.FilteredSorted(Instance.Items, static e => e.IsVisible, static e => e.SortOrder);

    public static List<EmojiItem> AllVisibleAvatarsNoSocial => AllVisibleAvatars;
}
