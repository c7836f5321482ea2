using Rooms.Time;

namespace Rooms.Transport.Memory;

/// <summary>
/// A deterministic network in memory: one server, any number of clients, a simulated clock that moves only
/// through <see cref="Advance"/>, and latency, loss and broken or silent links to inject. Links stay
/// reliable and ordered like the real transport: a lost packet is resent later and holds back those behind it.
/// </summary>
public sealed class SimulatedNetwork(int seed = 1)
{
    private readonly PriorityQueue<Action, (double Time, long Order)> _due = new();
    private readonly Random _random = new(seed);
    private long _order;
    private int _lastLinkId;

    public SimulatedClock Clock { get; } = new();

    /// <summary>One-way delay of every packet, in seconds.</summary>
    public double Latency { get; set; } = 0.02;

    /// <summary>Chance that a transmission is lost and must be resent.</summary>
    public double LossRate { get; set; }

    public double ResendDelay { get; set; } = 0.1;

    /// <summary>How long a silent link lasts before both ends give up on it.</summary>
    public double DisconnectTimeout { get; set; } = 5;

    internal MemoryServerTransport? Server { get; set; }

    public MemoryServerTransport CreateServer() => new(this);

    /// <summary>A client; those made with one <paramref name="address"/> count as one machine to the server's limits.</summary>
    public MemoryClientTransport CreateClient(string address = "127.0.0.1") => new(this, address);

    /// <summary>Moves the clock on, delivering everything due on the way, in time order.</summary>
    public void Advance(double seconds)
    {
        var end = Clock.Now + seconds;
        while (_due.TryPeek(out _, out var key) && key.Time <= end)
        {
            Clock.Advance(Math.Max(0, key.Time - Clock.Now));
            _due.Dequeue()();
        }
        Clock.Advance(Math.Max(0, end - Clock.Now));
    }

    internal int NextLinkId() => ++_lastLinkId;

    internal void At(double time, Action action) => _due.Enqueue(action, (Math.Max(time, Clock.Now), _order++));

    /// <summary>The time one transmission takes, resends for losses included.</summary>
    internal double TransitTime(double latency, double lossRate)
    {
        var time = latency;
        while (lossRate > 0 && _random.NextDouble() < lossRate) time += ResendDelay;
        return time;
    }
}
