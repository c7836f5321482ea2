/*
 * Turns the base class's eased factor into a whole-number widget width.
 */
namespace Engine.Widgets;

/// <summary>Changes the width of the widget on its object.</summary>
public sealed class TweenWidth : ValueTween<TweenWidth, int>
{
    public TweenWidth()
    {
        From = 100;
        To = 100;
    }

    public override int Value
    {
        get => Object.GetComponent<Widget>()?.Width ?? 0;
        set
        {
            if (Object.GetComponent<Widget>() is { } w) w.Width = value;
        }
    }

    /// <summary>
    /// Computed afresh from both ends at each step, so rounding errors do not build up.
    /// </summary>
    protected override int Blend(int from, int to, float factor) => (int)MathF.Round(from + (to - from) * factor);
}
