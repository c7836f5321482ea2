namespace Engine.Widgets;

/// <summary>The way a filled sprite grows as its fill amount rises.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
