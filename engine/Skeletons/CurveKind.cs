namespace Engine.Skeletons;

/// <summary>How a key frame moves on to the next one.</summary>
public enum CurveKind
{
    Linear,
    Stepped,
    EaseIn,
    EaseOut,
    EaseInOut,
}
