namespace Pawnara;

/// <summary>An emoji of the match panels. Its name is what travels to the other players; the board shows "Emoji_" + name.</summary>
public sealed class EmojiItem(Dictionary<string, object?> record) : BaseModel(record)
{
    public int SortOrder => GetInt(EmojiItemSchema.Sort);
    public string? Name => GetString(EmojiItemSchema.Name);
    public string? Image => GetString(EmojiItemSchema.Image);
    public bool IsVisible => GetBool(EmojiItemSchema.IsVisible);
}
