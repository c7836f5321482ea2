/*
 * Binds the phrase resource to typed TextChatItem records and serves them from the shared
 * Instance, as lists or singly by the id that players exchange.
 */
namespace Pawnara;

/// <summary>The quick-chat phrases ("R_Pawnara/TextChat").</summary>
public sealed class TextChatManager : BaseConfig<TextChatManager, TextChatItem>
{
    public override string ResourceName => "R_Pawnara/TextChat";
    public override string RootKey => "textChatItems";

    /// <summary>
    /// Must stay in step with the GetInt and GetBool reads in TextChatItem.
    /// </summary>
    protected override RecordShape Shape { get; } = new RecordShape()
        .Ints(TextChatItemSchema.Sort, TextChatItemSchema.Widht, TextChatItemSchema.Height, TextChatItemSchema.SpeechWidht)
        .Bools(TextChatItemSchema.IsVisible);

    /// <summary>
    /// The same key that TextId reads and GetTextChatById matches on.
    /// </summary>
    protected override string[] IdKeys => [TextChatItemSchema.Id];
    public override Func<Dictionary<string, object?>, TextChatItem> ItemConverter => static record => new TextChatItem(record);

    public override void Save() { }

    public static List<TextChatItem> AllTextChats => CatalogueLists.All(Instance.Items);

    /// <summary>
    /// Filters on IsVisible, whereas GetTextChatById searches the unfiltered Items, so a hidden
    /// phrase's id still resolves.
    /// </summary>
    public static List<TextChatItem> AllVisibleTextChats =>
        CatalogueLists.FilteredSorted(Instance.Items, static t => t.IsVisible, static t => t.SortOrder);

    /// <summary>The first phrase whose id equals the text exactly; none for an id not in the catalogue.</summary>
    public static TextChatItem? GetTextChatById(string? id) => CatalogueLists.FirstById(Instance.Items, static t => t.TextId, id);
}
