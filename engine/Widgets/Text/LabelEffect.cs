namespace Engine.Widgets;

/// <summary>A second drawing of a label's text under it, in the effect colour.</summary>
public enum LabelEffect
{
    None,

    /// <summary>One copy offset by the effect distance.</summary>
    Shadow,

    /// <summary>Copies offset diagonally all round: a border around each glyph.</summary>
    Outline,
}
