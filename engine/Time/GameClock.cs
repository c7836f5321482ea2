namespace Engine;

/// <summary>The world's clock. Hosts advance it once a frame with the real frame time.</summary>
public sealed class GameClock
{
    private float scale = 1f;

    /// <summary>Scaled frame time in seconds.</summary>
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }

    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }

    public float Scale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        RealDelta = Math.Max(realDelta, 0);
        Delta = RealDelta * scale;
        Time += Delta;
        RealTime += RealDelta;
        FrameCount++;
    }
}
