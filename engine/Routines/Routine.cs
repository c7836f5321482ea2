using System.Collections;

namespace Engine;

/// <summary>
/// A running timed routine: an iterator hosted by a behaviour. It may yield null (next frame),
/// a <see cref="Wait"/>, another <see cref="Routine"/> to wait for its end, or a nested iterator
/// that runs in place.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private long yieldedAtFrame;
    private bool advancing;

    internal Routine(SceneBehaviour host, IEnumerator body)
    {
        Host = host;
        stack.Push(body);
        IsRunning = true;
    }

    private Routine(SceneBehaviour host)
    {
        Host = host;
    }

    public SceneBehaviour Host { get; }
    public bool IsRunning { get; private set; }

    internal static Routine Finished(SceneBehaviour host) => new(host);

    /// <summary>
    /// Ends the routine and disposes its iterators, so their finally blocks (and using
    /// statements) run. A routine stopped from inside its own step is disposed once that step returns.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        waitingOn = null;
        if (!advancing)
            DisposeStack();
    }

    private void DisposeStack()
    {
        while (stack.Count > 0)
        {
            var iterator = stack.Pop();
            try
            {
                (iterator as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                Log.Error($"Routine on '{Host.Name}' failed while ending: {e}");
            }
        }
    }

    internal bool IsReady(GameClock clock)
    {
        if (clock.FrameCount <= yieldedAtFrame)
            return false;
        return waitingOn switch
        {
            null => true,
            Wait w => w.IsDone(clock),
            Routine r => !r.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait. Exceptions are the caller's to log.</summary>
    internal void Advance(GameClock clock)
    {
        advancing = true;
        try
        {
            Step(clock);
        }
        finally
        {
            advancing = false;
            if (!IsRunning)
                DisposeStack();
        }
    }

    private void Step(GameClock clock)
    {
        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            // The routine's own step may have stopped it, e.g. by deactivating its host.
            if (!IsRunning)
                return;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait w:
                    w.Begin(clock);
                    waitingOn = w;
                    break;
                case Routine r:
                    waitingOn = r;
                    break;
                default:
                    waitingOn = null;
                    break;
            }
            yieldedAtFrame = clock.FrameCount;
            return;
        }
        IsRunning = false;
    }
}
