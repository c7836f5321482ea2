using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>
/// The client side over UDP. By default the library's own threads keep the connection alive, also while
/// the game is in the background and polls nothing; events still wait for <see cref="Poll"/>. A
/// poll-driven transport runs without threads of its own, for processes that drive many clients.
/// </summary>
public sealed class UdpClientTransport(string host, int port, double timeoutSeconds = 10, bool pollDriven = false)
    : IClientTransport, ILiteNetEventListener
{
    /// <summary>
    /// The library's keep-alive probe. Its default of one second is a third of what a loaded server spends on
    /// keep-alives; the room client's own ping already talks to the server every two seconds while the game
    /// runs, so this one only has to carry the connection through the background and keep the resend delay
    /// fresh. Three probes fit in any time-out, so one lost probe never drops a live connection.
    /// </summary>
    private const int MaxPingIntervalMs = 3000;

    private LiteNetManager? _manager;
    private IClientTransportListener? _listener;
    private LiteNetPeer? _peer;
    private long _lastUpdate;
    private bool _sentSincePoll;

    public void Connect(IClientTransportListener listener)
    {
        Disconnect();
        _listener = listener;
        _manager = new LiteNetManager(this)
        {
            DisconnectTimeout = (int)(timeoutSeconds * 1000),
            PingInterval = Math.Max(1, Math.Min(MaxPingIntervalMs, (int)(timeoutSeconds * 1000 / 3))),
            AutoRecycle = true,
            // An IPv4 address needs no second socket; a name may still resolve to IPv6.
            IPv6Enabled = !(IPAddress.TryParse(host, out var address) && address.AddressFamily == AddressFamily.InterNetwork),
        };
        var started = pollDriven ? _manager.StartInManualMode(0) : _manager.Start();
        if (!started)
        {
            _manager = null;
            listener.OnDisconnected(DisconnectCause.ConnectFailed);
            return;
        }
        _lastUpdate = Stopwatch.GetTimestamp();
        _peer = _manager.Connect(host, port, UdpCauses.ConnectionKey);
    }

    public void Send(ReadOnlySpan<byte> packet)
    {
        _peer?.Send(packet, DeliveryMethod.ReliableOrdered);
        _sentSincePoll = true;
    }

    public void Disconnect()
    {
        var manager = _manager;
        _manager = null;
        _peer = null;
        manager?.Stop(true);
    }

    public void Poll()
    {
        var manager = _manager;
        if (manager == null) return;
        manager.PollEvents();
        if (pollDriven)
        {
            // After the receive, so acknowledgements and whatever the handlers sent leave in this same poll.
            var now = Stopwatch.GetTimestamp();
            manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastUpdate, now).TotalMilliseconds);
            _lastUpdate = now;
        }
        else if (_sentSincePoll) manager.TriggerUpdate();
        _sentSincePoll = false;
    }

    public IClientTransport To(string host, int port) => new UdpClientTransport(host, port, timeoutSeconds, pollDriven);

    /// <summary>Adds the connection's sockets to <paramref name="into"/>, for a driver that sleeps until one is readable.</summary>
    internal void AddSockets(List<Socket> into)
    {
        if (_manager is { } manager) LiteNetAccess.AddSockets(manager, into);
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        if (peer == _peer) _listener?.OnConnected();
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (peer != _peer) return;
        // A server that refuses or drops us says why in the close itself; the reason goes first, as a packet.
        if (info.AdditionalData is { AvailableBytes: > 0 } farewell) _listener?.OnReceived(farewell.GetRemainingBytesSpan());
        Disconnect();
        _listener?.OnDisconnected(UdpCauses.From(info.Reason));
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (peer == _peer) _listener?.OnReceived(reader.GetRemainingBytesSpan());
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData) { }
}
