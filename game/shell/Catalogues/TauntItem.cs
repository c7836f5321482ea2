namespace Pawnara;

/// <summary>A taunt set: one <see cref="SkinTaunt"/> per skin of the packs that name it.</summary>
public sealed class TauntItem(Dictionary<string, object?> record) : BaseModel(record)
{
    private List<SkinTaunt>? skinTaunts;

    public string? TauntD => GetString(TauntItemSchema.ID);

    public List<SkinTaunt>? SkinTaunts => skinTaunts ??= GetModelListFromArray(TauntItemSchema.SkinTaunt, static r => new SkinTaunt(r));

    /// <summary>The first entry whose skin id equals the text exactly; none when absent.</summary>
    public SkinTaunt? GetSkinById(string? sSkiniId) => CatalogueLists.FirstById(SkinTaunts, static s => s.SkinID, sSkiniId);
}
