namespace Engine;

/// <summary>Something a timed routine can wait on. The routine resumes on a later frame once IsDone.</summary>
public abstract class Wait
{
    internal abstract void Begin(GameClock clock);
    internal abstract bool IsDone(GameClock clock);
}
