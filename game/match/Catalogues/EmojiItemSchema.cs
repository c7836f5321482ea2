namespace Pawnara;

/// <summary>Record keys of an emoji ("id" comes from the base schema).</summary>
public class EmojiItemSchema : BaseSchema
{
    public const string Sort = "sort";
    public const string Name = "nm";
    public const string Image = "img";
    public const string IsVisible = "isv";
}
