namespace Rooms.Transport.Memory;

/// <summary>
/// One connection of the simulated network. Each direction is a queue in time: a packet never overtakes
/// the one sent before it, which is what reliable, ordered delivery promises.
/// </summary>
public sealed class SimulatedLink
{
    private readonly SimulatedNetwork _network;
    private readonly MemoryClientTransport _client;
    private double _toServerFree;
    private double _toClientFree;

    internal SimulatedLink(SimulatedNetwork network, MemoryClientTransport client, int id, string address)
    {
        _network = network;
        _client = client;
        Id = id;
        Address = address;
        Latency = network.Latency;
        LossRate = network.LossRate;
    }

    public int Id { get; }

    /// <summary>The client's address as the server sees it.</summary>
    public string Address { get; }

    public double Latency { get; set; }

    public double LossRate { get; set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Nothing gets through any more, in either direction; both ends time out.</summary>
    public bool IsSilent { get; private set; }

    public void Silence()
    {
        if (!IsOpen || IsSilent) return;
        IsSilent = true;
        _network.At(_network.Clock.Now + _network.DisconnectTimeout, () => Close(DisconnectCause.Timeout, DisconnectCause.Timeout));
    }

    /// <summary>The connection breaks: both ends learn it once what is already in flight has arrived.</summary>
    public void Break()
    {
        if (!IsOpen) return;
        ToServer(() => CloseServerSide(DisconnectCause.ConnectionClosed));
        ToClient(() => _client.Deliver(this, ClientEvent.Closed(DisconnectCause.ConnectionClosed)));
        IsOpen = false;
    }

    internal void Open(MemoryServerTransport server)
    {
        ToServer(() => server.Accept(this));
        ToClient(() => _client.Deliver(this, ClientEvent.Connected()));
    }

    internal void SendToServer(byte[] packet)
    {
        if (IsOpen) ToServer(() => _network.Server?.Receive(this, packet));
    }

    internal void SendToClient(byte[] packet)
    {
        if (IsOpen) ToClient(() => _client.Deliver(this, ClientEvent.Packet(packet)));
    }

    /// <summary>The client hung up: the server hears of it after the packets sent before.</summary>
    internal void CloseFromClient()
    {
        if (!IsOpen) return;
        ToServer(() => CloseServerSide(DisconnectCause.ConnectionClosed));
        IsOpen = false;
    }

    internal void CloseFromServer()
    {
        if (!IsOpen) return;
        ToClient(() => _client.Deliver(this, ClientEvent.Closed(DisconnectCause.ConnectionClosed)));
        IsOpen = false;
    }

    internal void CloseServerSide(DisconnectCause cause) => _network.Server?.Closed(this, cause);

    private void Close(DisconnectCause serverCause, DisconnectCause clientCause)
    {
        IsOpen = false;
        CloseServerSide(serverCause);
        _client.Deliver(this, ClientEvent.Closed(clientCause));
    }

    private void ToServer(Action action) => Schedule(ref _toServerFree, action);

    private void ToClient(Action action) => Schedule(ref _toClientFree, action);

    private void Schedule(ref double free, Action action)
    {
        if (IsSilent) return;
        var arrival = Math.Max(_network.Clock.Now + _network.TransitTime(Latency, LossRate), free);
        free = arrival;
        _network.At(arrival, () =>
        {
            if (!IsSilent) action();
        });
    }
}
