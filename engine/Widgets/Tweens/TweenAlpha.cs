/*
 * Blends an opacity linearly and stores it through Value, which looks up its target again on each
 * access.
 */
namespace Engine.Widgets;

/// <summary>Fades the panel on its object, else the widget on it.</summary>
public sealed class TweenAlpha : ValueTween<TweenAlpha, float>
{
    public TweenAlpha()
    {
        From = 1f;
        To = 1f;
    }

    public override float Value
    {
        get => Object.GetComponent<Panel>()?.Alpha ?? Object.GetComponent<Widget>()?.Alpha ?? 1f;
        set
        {
            // A panel wins, so a widget beside it keeps its own alpha; with neither, nothing is
            // written.
            if (Object.GetComponent<Panel>() is { } p) p.Alpha = value;
            else if (Object.GetComponent<Widget>() is { } w) w.Alpha = value;
        }
    }

    protected override float Blend(float from, float to, float factor) => from + (to - from) * factor;
}
