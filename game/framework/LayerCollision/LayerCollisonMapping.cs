namespace Quorvex;

/// <summary>One pair of physics layers that ignore each other (the class keeps its old spelling).</summary>
public sealed class LayerCollisonMapping(Dictionary<string, object?>? record) : BaseModel(record)
{
    public const string Layer1Field = "layer1";
    public const string Layer2Field = "layer2";
    public const string Is2dField = "is2d";

    public string? Layer1 => HasKey(Layer1Field) ? GetString(Layer1Field) : null;

    public string? Layer2 => HasKey(Layer2Field) ? GetString(Layer2Field) : null;

    public bool Is2d => HasKey(Is2dField) && GetBool(Is2dField);
}
