namespace Rooms.ServerCore;

/// <summary>
/// Gives memory back once many connections have left. The runtime collects its oldest objects only when
/// more of them pile up, so a server that had just seen thousands of clients leave, and then took few new
/// ones, kept their memory for as long as it stayed quiet (417 MB after 2,000 clients had gone). Once
/// <paramref name="threshold"/> bytes have gone with the connections that left, and the leaving has paused
/// for <paramref name="settle"/> seconds, it collects and hands the freed memory back to the system, at most
/// once a <paramref name="period"/>.
/// </summary>
internal sealed class MemoryTrim(Action collect, long threshold, double period = MemoryTrim.DefaultPeriod, double settle = MemoryTrim.DefaultSettle)
{
    public const double DefaultPeriod = 30;
    public const double DefaultSettle = 2;

    /// <summary>What a connection holds on the server besides what it stored: its session and its transport's state and buffers.</summary>
    public const int PerConnection = 16 * 1024;

    private long _released;
    private double _last = double.NegativeInfinity;
    private double _lastRelease = double.NegativeInfinity;

    public void Released(long bytes, double now)
    {
        _released += bytes;
        _lastRelease = now;
    }

    /// <summary>True when it collected.</summary>
    public bool Run(double now)
    {
        if (_released < threshold || now - _last < period || now - _lastRelease < settle) return false;
        _released = 0;
        _last = now;
        collect();
        return true;
    }

    /// <summary>
    /// A full, compacting collection that returns the emptied memory to the system. It holds the server's thread
    /// (bench/README.md has the pause), which is why it waits for a mass leave rather than running often.
    /// </summary>
    public static void CollectAndReturn() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
