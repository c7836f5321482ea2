namespace Rooms.ServerCore;

/// <summary>
/// One log line a second at most for everything dropped as garbage, so a flood of junk costs the log as little
/// as it costs the server: a line per datagram once turned 1.8 million of them into 750,000 lines.
/// </summary>
internal sealed class GarbageReport(ServerStats stats, Action<string> log)
{
    private const double Period = 1;

    private long _reported;
    private double _nextAt;

    public void Run(double now)
    {
        if (now < _nextAt) return;
        var total = stats.GarbageDatagrams + stats.MalformedPackets + stats.OversizedPackets;
        if (total == _reported) return;
        log($"dropped {total - _reported} garbage datagrams and malformed packets since the last report ({total} in all)");
        _reported = total;
        _nextAt = now + Period;
    }
}
