namespace Engine.Widgets;

/// <summary>What a label does with text that does not fit its widget.</summary>
public enum LabelOverflow
{
    /// <summary>No wrapping: the widget takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps at the width; the height grows to hold every line.</summary>
    ResizeHeight,

    /// <summary>Wraps at the width and shrinks the font until the text fits the height.</summary>
    Shrink,

    /// <summary>Wraps at the width; lines below the height are not shown.</summary>
    Clamp,

    /// <summary>Never wraps: shrinks the font until the one line fits the width and the height (names).</summary>
    ShrinkLine,
}
