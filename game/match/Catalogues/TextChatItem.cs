namespace Pawnara;

/// <summary>A quick-chat phrase. Its id is what travels to the other players.</summary>
public sealed class TextChatItem(Dictionary<string, object?> record) : BaseModel(record)
{
    public int SortOrder => GetInt(TextChatItemSchema.Sort);
    public string? TextId => GetString(TextChatItemSchema.Id);
    public string? Text => GetString(TextChatItemSchema.Text);

    /// <summary>Width of the phrase's row background in the chat popup.</summary>
    public int Widht => GetInt(TextChatItemSchema.Widht);

    public int Height => GetInt(TextChatItemSchema.Height);
    public bool IsVisible => GetBool(TextChatItemSchema.IsVisible);

    /// <summary>Width of the speech bubble that shows the phrase on a seat.</summary>
    public int SpeechWidht => GetInt(TextChatItemSchema.SpeechWidht);
}
