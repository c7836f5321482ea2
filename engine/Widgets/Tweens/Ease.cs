namespace Engine.Widgets;

/// <summary>How a tween's factor runs from 0 to 1 over its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly, ends fast.</summary>
    In,

    /// <summary>Starts fast, ends slowly.</summary>
    Out,

    /// <summary>Slow at both ends.</summary>
    InOut,
}
