namespace Engine;

/// <summary>The current world's clock, for game code.</summary>
public static class GameTime
{
    private static GameClock Clock => World.Current.Clock;

    public static float Delta => Clock.Delta;
    public static float RealDelta => Clock.RealDelta;
    public static float SinceStart => (float)Clock.Time;
    public static float RealSinceStart => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;

    /// <summary>0 freezes scaled waits, delayed calls, tweens and the scaled frame time.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }
}
