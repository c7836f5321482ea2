namespace Engine.Widgets;

/// <summary>How a widget keeps its width and height in proportion.</summary>
public enum RatioLock
{
    /// <summary>Width and height are set independently.</summary>
    Free,

    /// <summary>The width leads; the height follows it in the locked ratio.</summary>
    ByWidth,

    /// <summary>The height leads; the width follows it in the locked ratio.</summary>
    ByHeight,
}
