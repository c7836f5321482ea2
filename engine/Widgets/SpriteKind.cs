namespace Engine.Widgets;

/// <summary>How a sprite covers its widget.</summary>
public enum SpriteKind
{
    /// <summary>The picture stretched over the whole widget.</summary>
    Simple,

    /// <summary>Nine pieces: fixed corners, edges stretched along one axis, the middle in both.</summary>
    Sliced,

    /// <summary>The picture shown only up to the fill amount, cut along the fill direction.</summary>
    Filled,
}
