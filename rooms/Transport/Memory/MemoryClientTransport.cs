/*
 * Queues what a simulated link delivers and hands it to the listener during Poll. Connect replaces
 * any earlier link, and the current link decides which deliveries count.
 */
namespace Rooms.Transport.Memory;

/// <summary>A client end of the simulated network; what arrives waits in an inbox until <see cref="Poll"/>.</summary>
public sealed class MemoryClientTransport : IClientTransport
{
    private readonly SimulatedNetwork _network;
    private readonly Queue<ClientEvent> _inbox = new();
    private readonly string _address;
    private IClientTransportListener? _listener;

    internal MemoryClientTransport(SimulatedNetwork network, string address)
    {
        _network = network;
        _address = address;
    }

    /// <summary>The current connection, to inject faults on.</summary>
    public SimulatedLink? Link { get; private set; }

    /// <summary>
    /// The link is stored before it is opened, since Deliver accepts events only from the current
    /// one. With no server, the failure is scheduled for after the network's disconnect timeout.
    /// </summary>
    public void Connect(IClientTransportListener listener)
    {
        Disconnect();
        _listener = listener;
        var link = new SimulatedLink(_network, this, _network.NextLinkId(), _address);
        Link = link;
        if (_network.Server is { } server)
        {
            link.Open(server);
            return;
        }
        _network.At(_network.Clock.Now + _network.DisconnectTimeout, () => Deliver(link, ClientEvent.Closed(DisconnectCause.ConnectFailed)));
    }

    /// <summary>The simulated network has one server, and only servers sharing a directory hand clients off.</summary>
    public IClientTransport To(string host, int port) => throw new NotSupportedException("The in-memory network has a single server.");

    /// <summary>
    /// The span is copied because it is only valid during this call. Without a link nothing is
    /// sent.
    /// </summary>
    public void Send(ReadOnlySpan<byte> packet) => Link?.SendToServer(packet.ToArray());

    public void Disconnect()
    {
        Link?.CloseFromClient();
        Link = null;
        _inbox.Clear();
    }

    public void Poll()
    {
        while (_listener != null && _inbox.TryDequeue(out var item))
        {
            switch (item.Kind)
            {
                case ClientEventKind.Connected: _listener.OnConnected(); break;
                case ClientEventKind.Packet: _listener.OnReceived(item.Data); break;
                case ClientEventKind.Closed: Closed(item.Cause); break;
            }
        }
    }

    /// <summary>
    /// Late events from a replaced or closed link are dropped here.
    /// </summary>
    internal void Deliver(SimulatedLink link, ClientEvent item)
    {
        if (link == Link) _inbox.Enqueue(item);
    }

    /// <summary>
    /// State is cleared before the callback, so a listener that reconnects inside it keeps its new
    /// link and inbox.
    /// </summary>
    private void Closed(DisconnectCause cause)
    {
        Link = null;
        _inbox.Clear();
        _listener!.OnDisconnected(cause);
    }
}
