namespace Pawnara;

/// <summary>An avatar picture. Its sprite name "UserIcon_NN" also carries the number the profile stores.</summary>
public sealed class AvatarItem(Dictionary<string, object?> record) : BaseModel(record)
{
    public int SortOrder => GetInt(AvatarItemSchema.Sort);
    public string? AvatarId => GetString(AvatarItemSchema.Id);
    public string? Name => GetString(AvatarItemSchema.Name);
    public string? Image => GetString(AvatarItemSchema.Image);
    public bool IsVisible => GetBool(AvatarItemSchema.IsVisible);
    public bool IsAi => GetBool(AvatarItemSchema.IsAi);
}
