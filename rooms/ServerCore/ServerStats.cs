namespace Rooms.ServerCore;

/// <summary>Counters of what the server refused; safe to read from any thread.</summary>
public sealed class ServerStats
{
    private long _malformed;
    private long _oversized;
    private long _rejectedCalls;
    private long _rejectedWrites;
    private long _garbage;

    public long MalformedPackets => Interlocked.Read(ref _malformed);

    public long OversizedPackets => Interlocked.Read(ref _oversized);

    public long RejectedCalls => Interlocked.Read(ref _rejectedCalls);

    public long RejectedWrites => Interlocked.Read(ref _rejectedWrites);

    /// <summary>Datagrams that were not the transport's format at all.</summary>
    public long GarbageDatagrams => Interlocked.Read(ref _garbage);

    internal void CountMalformed() => Interlocked.Increment(ref _malformed);

    internal void CountOversized() => Interlocked.Increment(ref _oversized);

    internal void CountRejectedCall() => Interlocked.Increment(ref _rejectedCalls);

    internal void CountRejectedWrite() => Interlocked.Increment(ref _rejectedWrites);

    internal void CountGarbage() => Interlocked.Increment(ref _garbage);
}
