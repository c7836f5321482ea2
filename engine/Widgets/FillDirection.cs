namespace Engine.Widgets;

/// <summary>The way a filled sprite grows as its fill amount rises.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,

    /// <summary>A sweep round the middle, clockwise from twelve o'clock, as a clock's hand goes.</summary>
    Clockwise,
}
