namespace Engine.Widgets;

/// <summary>Where each line of a label sits across its width.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
