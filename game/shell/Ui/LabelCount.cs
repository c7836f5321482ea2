using Engine.Widgets;

namespace Pawnara;

/// <summary>Brings an amount label to a new value.</summary>
public static class LabelCount
{
    /// <summary>Shows the value in Indian digit grouping.</summary>
    public static void To(Label? label, int value, float seconds)
    {
        if (label != null)
            label.Text = PW_Util.DisplayIndianFormet(value);
    }
}
