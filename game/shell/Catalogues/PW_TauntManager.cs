/*
 * Turns the records under "Taunts" into TauntItem models and finds them by id. PackItem.TauntId
 * relies on GetTauntById returning null for an unknown set: that is what sends a pack to the
 * default pack's taunts.
 */
using Orrin.Core;

namespace Pawnara;

/// <summary>The taunt sets of the hero packs ("R_Pawnara/Taunts").</summary>
public sealed class PW_TauntManager : BaseConfig<PW_TauntManager, TauntItem>
{
    public override string ResourceName => "R_Pawnara/Taunts";
    public override string RootKey => "Taunts";
    protected override string[] IdKeys => [TauntItemSchema.ID];
    public override Func<Dictionary<string, object?>, TauntItem> ItemConverter => static record => new TauntItem(record);

    public override void Save() { }

    public static List<TauntItem> AllTaunts => CatalogueLists.All(Instance.Items);

    public static TauntItem? GetTauntById(string? iTauntd) => CatalogueLists.FirstById(Instance.Items, static t => t.TauntD, iTauntd);
}
