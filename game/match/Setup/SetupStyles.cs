using Engine;
using Engine.Widgets;

namespace Pawnara;

/// <summary>The two looks of an option's caption in the setup popups: chosen, or one of the others.</summary>
public static class SetupStyles
{
    public static void Selected(Label label)
    {
        label.Colour = Rgba.White;
        label.Effect = LabelEffect.Shadow;
        label.EffectColour = new Rgba(0, 0, 0, 0.5f);
    }

    public static void Plain(Label label)
    {
        label.Colour = Rgba.Black;
        label.Effect = LabelEffect.None;
    }
}
