using System.Numerics;

namespace Engine.Widgets;

/// <summary>How a label's text is coloured and set off from what lies behind it.</summary>
public readonly record struct CaptionStyle(Rgba Colour, LabelEffect Effect, Rgba EffectColour, Vector2 EffectDistance)
{
    /// <summary>Text in one colour with nothing around it.</summary>
    public static CaptionStyle Plain(Rgba colour) => new(colour, LabelEffect.None, Rgba.Black, new Vector2(2, 2));

    public static CaptionStyle Outlined(Rgba colour, Rgba outline) => new(colour, LabelEffect.Outline, outline, new Vector2(2, 2));

    public static CaptionStyle Shadowed(Rgba colour, Rgba shadow) => new(colour, LabelEffect.Shadow, shadow, new Vector2(2, 2));

    public void ApplyTo(Label label)
    {
        label.Colour = Colour;
        label.Effect = Effect;
        label.EffectColour = EffectColour;
        label.EffectDistance = EffectDistance;
    }
}
