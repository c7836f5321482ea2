/*
 * Holds the keys of two nested records: TauntItem reads ID and the SkinTaunt array from the set,
 * and each entry of that array is read with the remaining keys.
 */
namespace Pawnara;

/// <summary>Record keys of a taunt set and of its per-skin entries.</summary>
public class TauntItemSchema : BaseSchema
{
    public const string ID = "ID";
    public const string SkinTaunt = "SkinTaunt";

    public const string SkinID = "SkinID";
    public const string Text_GetCut = "t_GetCut";
    /// <summary>
    /// A clip value such as "a/b" reads as null, because it holds a separator.
    /// </summary>
    public const string Audio_GetCut = "a_GetCut";
    public const string Text_CutSomeone = "t_Cut";
    public const string Audio_CutSomeone = "a_Cut";
    public const string Text_GetOut = "t_GetOut";
    public const string Audio_GetOut = "a_GetOut";
    public const string Text_ReachHome = "t_Home";
    public const string Audio_ReachHome = "a_Home";
    public const string Text_Idle = "t_Idle";
    public const string Audio_Idle = "a_Idle";
    public const string Text_Store = "t_Store";
    public const string Audio_Store = "a_Store";
}
