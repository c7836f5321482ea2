namespace Pawnara;

/// <summary>
/// One skin's taunts: a speech-bubble line and a clip for each of six moments. Clip names are
/// put after "R_Pawnara/Sounds/Taunts/", so a name that is not one plain name reads as none and
/// plays nothing.
/// </summary>
public sealed class SkinTaunt(Dictionary<string, object?> record) : BaseModel(record)
{
    public const string ClipFolder = "R_Pawnara/Sounds/Taunts/";

    public string? SkinID => GetString(TauntItemSchema.SkinID);

    public string? Text_GetCut => GetString(TauntItemSchema.Text_GetCut);
    public string? Text_CutSomeone => GetString(TauntItemSchema.Text_CutSomeone);
    public string? Text_GetOut => GetString(TauntItemSchema.Text_GetOut);
    public string? Text_ReachHome => GetString(TauntItemSchema.Text_ReachHome);
    public string? Text_Idle => GetString(TauntItemSchema.Text_Idle);
    public string? Text_Store => GetString(TauntItemSchema.Text_Store);

    public string? Audio_GetCut => Clip(TauntItemSchema.Audio_GetCut);
    public string? Audio_CutSomeone => Clip(TauntItemSchema.Audio_CutSomeone);
    public string? Audio_GetOut => Clip(TauntItemSchema.Audio_GetOut);
    public string? Audio_ReachHome => Clip(TauntItemSchema.Audio_ReachHome);
    public string? Audio_Idle => Clip(TauntItemSchema.Audio_Idle);
    public string? Audio_Store => Clip(TauntItemSchema.Audio_Store);

    private string? Clip(string key) => ResourceIds.PlainOrNone(GetString(key));
}
