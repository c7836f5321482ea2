namespace Engine;

/// <summary>Waits seconds of scaled time: a time scale of 0 holds it. 0 s resumes on the next frame.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    private double until;
    public float Seconds { get; } = seconds;

    internal override void Begin(GameClock clock) => until = clock.Time + Seconds;
    internal override bool IsDone(GameClock clock) => clock.Time >= until - 1e-9;
}
