namespace Pawnara;

/// <summary>Record keys of a quick-chat phrase ("id" comes from the base schema).</summary>
public class TextChatItemSchema : BaseSchema
{
    public const string Sort = "sort";
    public const string Text = "text";
    public const string Widht = "w";
    public const string Height = "h";
    public const string IsVisible = "isv";
    public const string SpeechWidht = "speech_w";
}
