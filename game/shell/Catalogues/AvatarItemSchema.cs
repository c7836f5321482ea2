namespace Pawnara;

/// <summary>Record keys of an avatar picture ("id" comes from the base schema).</summary>
public class AvatarItemSchema : BaseSchema
{
    public const string Sort = "sort";
    public const string Name = "nm";
    public const string Image = "img";
    public const string IsVisible = "isv";
    public const string IsAi = "isai";
}
