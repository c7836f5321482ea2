namespace Engine;

/// <summary>Waits as long as the condition holds; it is checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override void Begin(GameClock clock) { }
    internal override bool IsDone(GameClock clock) => !condition();
}
