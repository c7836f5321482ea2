using System.Diagnostics;
using System.Net.Sockets;
using Rooms;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace RoomLoad;

/// <summary>
/// One thread's share of a load process's clients. It sleeps until one of its sockets has data or the next
/// call is due, so a relay is read the moment it lands rather than when a polling pass comes round; every
/// tick it also dispatches all its clients, for their timers and pings.
/// </summary>
internal sealed class LoadWorker(int index, int workers, SystemRoomClock clock)
{
    private const double CallInterval = 0.5;
    private const double TickSeconds = 0.1;

    private readonly List<RoomClient> _clients = [];
    private readonly List<int> _ready = [];
    private volatile bool _measuring;

    public LatencyHistogram Histogram { get; } = new();

    public long Sent { get; private set; }

    public void Add(RoomClient client)
    {
        _clients.Add(client);
        client.ObjectInstantiated += view => view.CallReceived += Received;
    }

    /// <summary>Every client calls once per interval, the clients spread evenly over it; only the second part is counted.</summary>
    public void Run(IReadOnlyList<NetworkView> views, double warmUpSeconds, double measureSeconds)
    {
        var start = clock.Now;
        var measureFrom = start + warmUpSeconds;
        var end = measureFrom + measureSeconds;
        var next = new double[views.Count];
        for (var i = 0; i < next.Length; i++) next[i] = start + CallInterval * (i + index / (double)workers) / next.Length;
        using var sockets = WatchSockets();
        var due = 0;
        var nextTick = start + TickSeconds;
        for (var now = start; now < end; now = clock.Now)
        {
            _measuring = now >= measureFrom;
            sockets.Wait((int)Math.Ceiling((Math.Min(next[due], nextTick) - now) * 1000), _ready);
            foreach (var ready in _ready) _clients[ready].Dispatch();
            for (now = clock.Now; next[due] <= now && now < end; due = (due + 1) % next.Length)
            {
                views[due].Call("Tick", CallTarget.Others, Stopwatch.GetTimestamp());
                _clients[due].Dispatch();
                next[due] += CallInterval;
                if (now >= measureFrom) Sent++;
            }
            if (now < nextTick) continue;
            foreach (var client in _clients) client.Dispatch();
            nextTick = now + TickSeconds;
        }
        _measuring = false;
    }

    private EpollSet WatchSockets()
    {
        var set = new EpollSet();
        var sockets = new List<Socket>();
        // A client's connection is read here, after the joins: a hand-off to another server replaces it.
        for (var i = 0; i < _clients.Count; i++)
        {
            sockets.Clear();
            ((UdpClientTransport)_clients[i].Transport).AddSockets(sockets);
            foreach (var socket in sockets) set.Add(socket, i);
        }
        return set;
    }

    private void Received(RemoteCall call)
    {
        if (!_measuring) return;
        Histogram.Add(Stopwatch.GetElapsedTime((long)call.Args[0]).TotalMilliseconds);
    }
}
