namespace Pawnara;

/// <summary>
/// The calls the room's order took (<see cref="TurnCallLedger"/>), this client's own included,
/// shown in that order. The head runs only when the seat it is for can take it (its roll phase for
/// a die, its choice for a token, the turn the order was in for a leaver) and the next waits for
/// it, so a backlog can neither skip nor reorder a move or a game over. Calls that can never run
/// were refused on arrival; a head that still waits after <see cref="StaleAfter"/> seconds of game
/// time is dropped, logged, as the last resort, so one bad call cannot block the match.
/// </summary>
public sealed class ReplayQueue
{
    public const float StaleAfter = 20f;

    private readonly Queue<Replay> pending = new();
    private float headWaited;

    public int Count => pending.Count;

    /// <summary>Queues a call; <paramref name="what"/> names it for the log.</summary>
    public void Add(string what, Func<ReplayState> state, Action run) => pending.Enqueue(new Replay(what, state, run));

    public void Clear()
    {
        pending.Clear();
        headWaited = 0;
    }

    /// <summary>Runs every head that is ready now; called once a frame with the frame's game time.</summary>
    public void Pump(float delta)
    {
        while (pending.Count > 0)
        {
            var head = pending.Peek();
            var state = head.State();
            if (state == ReplayState.Wait && headWaited + delta < StaleAfter)
            {
                headWaited += delta;
                return;
            }
            pending.Dequeue();
            headWaited = 0;
            if (state == ReplayState.Run)
                head.Run();
            else if (state != ReplayState.Done)
                Engine.Log.Warning($"[ReplayQueue] dropped {head.What}: its seat cannot take it.");
        }
    }

    private sealed record Replay(string What, Func<ReplayState> State, Action Run);
}
