namespace Engine.Skeletons;

/// <summary>The easing of a key frame's span, from 0 to 1.</summary>
public static class Curves
{
    public static float Apply(CurveKind kind, float t) => kind switch
    {
        CurveKind.Stepped => 0f,
        CurveKind.EaseIn => t * t,
        CurveKind.EaseOut => 1f - (1f - t) * (1f - t),
        CurveKind.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };

    /// <summary>The document's name of a curve; null or unknown reads as linear only when empty.</summary>
    public static CurveKind? Parse(string? name) => name switch
    {
        null or "" or "linear" => CurveKind.Linear,
        "step" => CurveKind.Stepped,
        "in" => CurveKind.EaseIn,
        "out" => CurveKind.EaseOut,
        "inout" => CurveKind.EaseInOut,
        _ => null,
    };
}
