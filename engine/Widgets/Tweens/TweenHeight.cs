/*
 * Turns the base class's eased factor into a whole-number widget height.
 */
namespace Engine.Widgets;

/// <summary>Changes the height of the widget on its object.</summary>
public sealed class TweenHeight : ValueTween<TweenHeight, int>
{
    public TweenHeight()
    {
        From = 100;
        To = 100;
    }

    public override int Value
    {
        get => Object.GetComponent<Widget>()?.Height ?? 0;
        set
        {
            if (Object.GetComponent<Widget>() is { } w) w.Height = value;
        }
    }

    /// <summary>
    /// Halves round to the even number: 100 to 105 at 0.5 gives 102.5, stored as 102.
    /// </summary>
    protected override int Blend(int from, int to, float factor) => (int)MathF.Round(from + (to - from) * factor);
}
