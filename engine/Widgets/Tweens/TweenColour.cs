/*
 * Passes each eased factor through Rgba.Lerp and stores the result on the widget, looked up anew
 * each time.
 */
namespace Engine.Widgets;

/// <summary>Changes the colour of the widget on its object.</summary>
public sealed class TweenColour : ValueTween<TweenColour, Rgba>
{
    public TweenColour()
    {
        From = Rgba.White;
        To = Rgba.White;
    }

    public override Rgba Value
    {
        // Without a widget this reads white and writes do nothing, yet the tween still runs.
        get => Object.GetComponent<Widget>()?.Colour ?? Rgba.White;
        set
        {
            if (Object.GetComponent<Widget>() is { } w) w.Colour = value;
        }
    }

    protected override Rgba Blend(Rgba from, Rgba to, float factor) => Rgba.Lerp(from, to, factor);
}
