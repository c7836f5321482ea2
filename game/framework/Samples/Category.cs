namespace Orrin;

/// <summary>A category of the sample catalogue; its count lives in the platform store, shared by every row of the same id.</summary>
public sealed class Category(Dictionary<string, object?>? record) : BaseModel(record)
{
    public const string CountKeyPrefix = "Category_key_id_";

    public override string? Id => GetString(Schema.Categories.Id);
    public int Sequence => GetInt(Schema.Categories.Sequence);
    public string? Name => GetString(Schema.Categories.Name);
    public string? Description => GetString(Schema.Categories.Description);
    public string? TextureName => GetString(Schema.Categories.TextureName);
    public int Cost => GetInt(Schema.Categories.Cost);
    public string? Quantity => GetString(Schema.Categories.Quantity);
    public string? ImageURL => GetString(Schema.Categories.Url);
    public string? Type => GetString(Schema.Categories.Type);

    public int Count
    {
        get => LocalStorage.Instance.GetIntOrDefault(CountKeyPrefix + Id);
        set => LocalStorage.Instance.SetInt(CountKeyPrefix + Id, value);
    }
}
