using System.Diagnostics;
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
    private LiteNetManager? _manager;
    private IClientTransportListener? _listener;
    private LiteNetPeer? _peer;
    private long _lastUpdate;
    private bool _sentSincePoll;

    public void Connect(IClientTransportListener listener)
    {
        Disconnect();
        _listener = listener;
        _manager = new LiteNetManager(this) { DisconnectTimeout = (int)(timeoutSeconds * 1000), AutoRecycle = true };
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
        if (pollDriven)
        {
            var now = Stopwatch.GetTimestamp();
            manager.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastUpdate, now).TotalMilliseconds);
            _lastUpdate = now;
        }
        manager.PollEvents();
        if (!pollDriven && _sentSincePoll) manager.TriggerUpdate();
        _sentSincePoll = false;
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        if (peer == _peer) _listener?.OnConnected();
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (peer != _peer) return;
        Disconnect();
        _listener?.OnDisconnected(UdpCauses.From(info.Reason));
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (peer == _peer) _listener?.OnReceived(reader.GetRemainingBytesSpan());
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    void ILiteNetEventListener.OnNetworkError(System.Net.IPEndPoint endPoint, System.Net.Sockets.SocketError socketError) { }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(System.Net.IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, System.Net.IPEndPoint previousAddress) { }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData) { }
}
