namespace Engine;

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    private double until;
    public float Seconds { get; } = seconds;

    internal override void Begin(GameClock clock) => until = clock.RealTime + Seconds;
    internal override bool IsDone(GameClock clock) => clock.RealTime >= until - 1e-9;
}
