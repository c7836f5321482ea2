namespace Rooms.ServerCore;

/// <summary>
/// Counts failed joins by name per connection and per address over a sliding window, so friend codes cannot be
/// found by trying them one after another, neither on one connection nor by opening many.
/// </summary>
internal sealed class FailedJoinLimiter(int limit, double window)
{
    public const string Refusal = "Too many failed joins; wait a few seconds.";

    private readonly Dictionary<string, Queue<double>> _byAddress = new(StringComparer.Ordinal);

    public bool IsBlocked(ServerSession session, double now) =>
        Count(session.FailedJoins, now) >= limit || (_byAddress.TryGetValue(session.Address, out var failures) && Count(failures, now) >= limit);

    public void Failed(ServerSession session, double now)
    {
        session.FailedJoins.Enqueue(now);
        if (!_byAddress.TryGetValue(session.Address, out var failures)) _byAddress[session.Address] = failures = new Queue<double>();
        failures.Enqueue(now);
    }

    /// <summary>Forgets addresses with no failure left in the window, so the table stays as small as the attack.</summary>
    public void Prune(double now)
    {
        foreach (var (address, failures) in _byAddress)
            if (Count(failures, now) == 0) _byAddress.Remove(address);
    }

    private int Count(Queue<double> failures, double now)
    {
        while (failures.TryPeek(out var at) && now - at >= window) failures.Dequeue();
        return failures.Count;
    }
}
