using System.Diagnostics;
using System.Runtime.CompilerServices;
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>
/// Updates every peer of a manually driven manager once a period, a slice at a time spread over the period,
/// so with thousands of peers no relay waits behind one long pass. Each peer gets the time since its own
/// last update, kept in its <see cref="LiteNetPeer.Tag"/>; a peer that is disconnected and silent past
/// the timeout is removed, as the library's own loop would.
/// </summary>
internal sealed class PeerSweep(LiteNetManager manager, double periodMs)
{
    private readonly List<LiteNetPeer> _round = [];
    private int _next;
    private long _roundStart = Stopwatch.GetTimestamp();

    /// <summary>Updates the peers that are due by now.</summary>
    public void Run()
    {
        var now = Stopwatch.GetTimestamp();
        var intoRound = Stopwatch.GetElapsedTime(_roundStart, now).TotalMilliseconds;
        if (_next >= _round.Count && intoRound >= periodMs) intoRound = StartRound(now);
        var due = (int)Math.Min(_round.Count, Math.Ceiling(_round.Count * intoRound / periodMs));
        while (_next < due) Update(_round[_next++], now);
    }

    /// <summary>How long the loop may sleep before some peer is due.</summary>
    public double MillisecondsUntilDue()
    {
        var intoRound = Stopwatch.GetElapsedTime(_roundStart).TotalMilliseconds;
        if (_next >= _round.Count) return Math.Max(0, periodMs - intoRound);
        return Math.Max(0, periodMs * (_next + 1) / _round.Count - intoRound);
    }

    private double StartRound(long now)
    {
        _round.Clear();
        foreach (var peer in manager) _round.Add(peer);
        _next = 0;
        _roundStart = now;
        return 0;
    }

    private void Update(LiteNetPeer peer, long now)
    {
        if (peer.Tag is not StrongBox<long> last) peer.Tag = last = new StrongBox<long>(now);
        var elapsed = (float)Stopwatch.GetElapsedTime(last.Value, now).TotalMilliseconds;
        last.Value = now;
        if (peer.ConnectionState == ConnectionState.Disconnected && peer.TimeSinceLastPacket > manager.DisconnectTimeout)
            LiteNetAccess.RemovePeer(manager, peer, true);
        else
            LiteNetAccess.Update(peer, elapsed);
    }
}
