/*
 * Plays the server's end of a simulated network, turning link events into listener calls and the
 * server's replies into link sends. Start registers it with the network and begins a self-renewing
 * tick; links then call Accept, Receive and Closed as the simulated clock reaches each arrival.
 * The link table decides what is still heard: once an id is removed, its later packets and closing
 * are ignored.
 */
namespace Rooms.Transport.Memory;

/// <summary>The server end of the simulated network; it is called from <see cref="SimulatedNetwork.Advance"/>.</summary>
public sealed class MemoryServerTransport : IServerTransport
{
    private readonly SimulatedNetwork _network;
    private readonly Dictionary<int, SimulatedLink> _links = [];
    private IServerTransportListener? _listener;

    internal MemoryServerTransport(SimulatedNetwork network) => _network = network;

    public void Start(IServerTransportListener listener)
    {
        _listener = listener;
        _network.Server = this;
        ScheduleTick();
    }

    public void Send(int connection, ReadOnlySpan<byte> packet)
    {
        if (_links.TryGetValue(connection, out var link)) link.SendToClient(packet.ToArray());
    }

    public void Disconnect(int connection, ReadOnlySpan<byte> farewell)
    {
        if (!_links.Remove(connection, out var link)) return;
        // The farewell goes before the close, because a closed link sends nothing.
        if (!farewell.IsEmpty) link.SendToClient(farewell.ToArray());
        link.CloseFromServer();
    }

    /// <summary>A datagram of no connection, as a stray or hostile sender would send to the real port.</summary>
    public void ReceiveGarbage() => _listener?.OnGarbage();

    public void Stop()
    {
        foreach (var link in _links.Values) link.CloseFromServer();
        _links.Clear();
        if (_network.Server == this) _network.Server = null;
    }

    internal void Accept(SimulatedLink link)
    {
        // The client may hang up while its opening is in transit; such a link is never reported.
        if (!link.IsOpen) return;
        _links[link.Id] = link;
        _listener?.OnConnected(link.Id, link.Address);
    }

    internal void Receive(SimulatedLink link, byte[] packet)
    {
        if (_links.ContainsKey(link.Id)) _listener?.OnReceived(link.Id, packet);
    }

    internal void Closed(SimulatedLink link, DisconnectCause cause)
    {
        if (_links.Remove(link.Id)) _listener?.OnDisconnected(link.Id, cause);
    }

    private void ScheduleTick() => _network.At(_network.Clock.Now + IServerTransportListener.TickPeriod, Tick);

    private void Tick()
    {
        // A tick queued before Stop still fires; returning here ends the chain.
        if (_network.Server != this) return;
        _listener?.OnTick();
        ScheduleTick();
    }
}
