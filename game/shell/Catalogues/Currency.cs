namespace Pawnara;

/// <summary>One price entry of a hero pack: a currency ("coin" or "gem") and an amount.</summary>
public sealed class Currency(Dictionary<string, object?> record) : BaseModel(record)
{
    public const string Coin = "coin";
    public const string Gem = "gem";

    public string? Type => GetString(PackItemSchema.CurrencyFields.Type);
    public int Value => GetInt(PackItemSchema.CurrencyFields.Value);
}
