using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>
/// The server side over UDP. The library's threads call in directly, for the lowest relay delay, and one
/// lock makes those calls take turns, so the server core stays single-threaded.
/// </summary>
public sealed class UdpServerTransport : IServerTransport, ILiteNetEventListener
{
    private readonly IPAddress _address;
    private readonly int _port;
    private readonly int _timeoutMs;
    private readonly object _gate = new();
    private readonly Dictionary<int, LiteNetPeer> _peers = [];
    private LiteNetManager? _manager;
    private IServerTransportListener? _listener;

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
            UnsyncedEvents = true,
            DisconnectTimeout = _timeoutMs,
            AutoRecycle = true,
            IPv6Enabled = _address.AddressFamily == AddressFamily.InterNetworkV6,
        };
        var v4 = _address.AddressFamily == AddressFamily.InterNetwork ? _address : IPAddress.Any;
        var v6 = _address.AddressFamily == AddressFamily.InterNetworkV6 ? _address : IPAddress.IPv6Any;
        if (!_manager.Start(v4, v6, _port)) throw new SocketException((int)SocketError.AddressAlreadyInUse);
    }

    public void Send(int connection, ReadOnlySpan<byte> packet)
    {
        if (_peers.TryGetValue(connection, out var peer)) peer.Send(packet, DeliveryMethod.ReliableOrdered);
    }

    public void Disconnect(int connection)
    {
        if (_peers.Remove(connection, out var peer)) _manager?.DisconnectPeer(peer);
    }

    public void Stop()
    {
        _manager?.Stop(true);
        lock (_gate) _peers.Clear();
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.AcceptIfKey(UdpCauses.ConnectionKey);

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        lock (_gate)
        {
            _peers[peer.Id] = peer;
            _listener?.OnConnected(peer.Id);
        }
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        lock (_gate)
        {
            if (_peers.Remove(peer.Id)) _listener?.OnDisconnected(peer.Id, UdpCauses.From(info.Reason));
        }
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        lock (_gate)
        {
            if (_peers.TryGetValue(peer.Id, out var known) && known == peer) _listener?.OnReceived(peer.Id, reader.GetRemainingBytesSpan());
        }
        // Replies wait for the library's next send tick unless it is woken, which would add milliseconds to every relay.
        _manager?.TriggerUpdate();
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData) { }
}
