using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>
/// The server side over UDP, run by one thread of its own so the server core stays single-threaded. The
/// thread sleeps until a datagram arrives, handles every waiting datagram, then sends at once to just the
/// peers that got something (relays and acknowledgements). Timers, pings and resends of all peers run in a
/// slower sweep, because updating thousands of idle peers after every relay would cost more than the relays.
/// </summary>
public sealed class UdpServerTransport : IServerTransport, ILiteNetEventListener
{
    /// <summary>
    /// Every peer's timers, pings and resends run once in this period. Sends and acknowledgements never wait
    /// for it, so it bounds only how soon a lost datagram is sent again.
    /// </summary>
    private const double SweepPeriodMs = 100;

    /// <summary>
    /// The library's own round-trip probe, which on the server only feeds its resend delay; clients probe every
    /// second and the server answers those, so each connection stays alive in both directions regardless.
    /// </summary>
    private const int PingIntervalMs = 5000;

    /// <summary>
    /// Room for the datagrams of thousands of clients while the loop is held up (a collection, a busy core);
    /// the library's own size overflows within tens of milliseconds at full load, and each lost datagram
    /// then waits for a resend. The system may cap it lower.
    /// </summary>
    private const int ReceiveBufferBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Datagrams the library keeps for reuse. Its default of 1,000 is soon short with thousands of peers: each
    /// relay waits in the pool's absence until its acknowledgement, and every shortfall was a new buffer, so a
    /// stall of a few milliseconds turned into megabytes of garbage and a collection in the middle of play.
    /// </summary>
    private const int PacketPoolSize = 16384;

    /// <summary>The least the loop sleeps between slices of the sweep, so it batches peers rather than spinning.</summary>
    private const double MinWaitMs = 1;

    private readonly IPAddress _address;
    private readonly int _port;
    private readonly int _timeoutMs;
    private readonly Dictionary<int, LiteNetPeer> _peers = [];
    private readonly List<LiteNetPeer> _touched = [];
    private readonly List<Socket> _sockets = [];
    private readonly List<Socket> _readable = [];
    private readonly List<BatchReceiver> _receivers = [];
    private bool[] _isTouched = new bool[256];
    private LiteNetManager? _manager;
    private IServerTransportListener? _listener;
    private Thread? _thread;
    private volatile bool _running;

    public UdpServerTransport(IPAddress address, int port, double timeoutSeconds = 10)
    {
        _address = address;
        _port = port;
        _timeoutMs = (int)(timeoutSeconds * 1000);
    }

    /// <summary>The port actually bound; useful when 0 asked for any free one.</summary>
    public int Port => _manager?.LocalPort ?? 0;

    public void Start(IServerTransportListener listener)
    {
        _listener = listener;
        _manager = new LiteNetManager(this)
        {
            DisconnectTimeout = _timeoutMs,
            PingInterval = PingIntervalMs,
            PacketPoolSize = PacketPoolSize,
            AutoRecycle = true,
            IPv6Enabled = _address.AddressFamily == AddressFamily.InterNetworkV6,
        };
        var v4 = _address.AddressFamily == AddressFamily.InterNetwork ? _address : IPAddress.Any;
        var v6 = _address.AddressFamily == AddressFamily.InterNetworkV6 ? _address : IPAddress.IPv6Any;
        if (!_manager.StartInManualMode(v4, v6, _port)) throw new SocketException((int)SocketError.AddressAlreadyInUse);
        LiteNetAccess.AddSockets(_manager, _sockets);
        foreach (var socket in _sockets) socket.ReceiveBufferSize = ReceiveBufferBytes;
        if (BatchReceiver.IsSupported) _receivers.AddRange(_sockets.Select(s => new BatchReceiver(_manager, s, listener.OnGarbage)));
        _running = true;
        _thread = new Thread(Run) { Name = "RoomServer", IsBackground = true };
        _thread.Start();
    }

    public void Send(int connection, ReadOnlySpan<byte> packet)
    {
        if (!_peers.TryGetValue(connection, out var peer)) return;
        peer.Send(packet, DeliveryMethod.ReliableOrdered);
        Touch(peer);
    }

    public void Disconnect(int connection, ReadOnlySpan<byte> farewell)
    {
        if (_peers.Remove(connection, out var peer)) _manager?.DisconnectPeer(peer, farewell);
    }

    public void Stop()
    {
        _running = false;
        if (_thread != null && _thread != Thread.CurrentThread) _thread.Join();
        _thread = null;
        _manager?.Stop(true);
        foreach (var receiver in _receivers) receiver.Dispose();
        _receivers.Clear();
        _peers.Clear();
    }

    private void Run()
    {
        var manager = _manager!;
        var sweep = new PeerSweep(manager, SweepPeriodMs);
        var nextTick = Stopwatch.GetTimestamp();
        while (_running)
        {
            sweep.Run();
            nextTick = TickWhenDue(nextTick);
            if (!WaitForData(Math.Max(MinWaitMs, sweep.MillisecondsUntilDue()))) continue;
            Receive(manager);
            FlushTouched();
        }
    }

    private long TickWhenDue(long due)
    {
        var now = Stopwatch.GetTimestamp();
        if (now < due) return due;
        _listener!.OnTick();
        return now + (long)(IServerTransportListener.TickPeriod * Stopwatch.Frequency);
    }

    private void Receive(LiteNetManager manager)
    {
        if (_receivers.Count == 0) manager.PollEvents();
        foreach (var receiver in _receivers) receiver.ReceiveWaiting();
    }

    private bool WaitForData(double milliseconds)
    {
        var micros = Math.Max(1, (int)(milliseconds * 1000));
        try
        {
            if (_sockets.Count == 1) return _sockets[0].Poll(micros, SelectMode.SelectRead);
            _readable.Clear();
            _readable.AddRange(_sockets);
            Socket.Select(_readable, null, null, micros);
            return _readable.Count > 0;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    private void Touch(LiteNetPeer peer)
    {
        if (peer.Id >= _isTouched.Length) Array.Resize(ref _isTouched, Math.Max(_isTouched.Length * 2, peer.Id + 1));
        if (_isTouched[peer.Id]) return;
        _isTouched[peer.Id] = true;
        _touched.Add(peer);
    }

    private void FlushTouched()
    {
        foreach (var peer in _touched)
        {
            _isTouched[peer.Id] = false;
            LiteNetAccess.Flush(peer);
        }
        _touched.Clear();
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.AcceptIfKey(UdpCauses.ConnectionKey);

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        _peers[peer.Id] = peer;
        _listener?.OnConnected(peer.Id, peer.Address.ToString());
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (_peers.Remove(peer.Id)) _listener?.OnDisconnected(peer.Id, UdpCauses.From(info.Reason));
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        // The sender's acknowledgement goes out with this round's flush too, so it never waits for the tick.
        Touch(peer);
        if (_peers.TryGetValue(peer.Id, out var known) && known == peer) _listener?.OnReceived(peer.Id, reader.GetRemainingBytesSpan());
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData) { }
}
