/*
 * Acts as the transport towards the server core and as the listener towards the inner transport,
 * forwarding each call and copying packets into two lists in the order they pass.
 */
using Rooms.Transport;

namespace PawnaraFuzz;

/// <summary>Sits between a server core and its transport and keeps every packet that passes, both ways.</summary>
internal sealed class RecordingServerTransport(IServerTransport inner) : IServerTransport, IServerTransportListener
{
    private IServerTransportListener? _listener;

    public List<(int Connection, byte[] Packet)> Received { get; } = [];

    public List<(int Connection, byte[] Packet)> Sent { get; } = [];

    public void Start(IServerTransportListener listener)
    {
        // Stored before the inner transport starts, since the callbacks forward to it and would
        // fail on null.
        _listener = listener;
        inner.Start(this);
    }

    public void Send(int connection, ReadOnlySpan<byte> packet)
    {
        // The span belongs to the caller and can't be kept in a list, so its bytes are copied.
        Sent.Add((connection, packet.ToArray()));
        inner.Send(connection, packet);
    }

    /// <summary>
    /// The farewell is passed on without being added to Sent.
    /// </summary>
    public void Disconnect(int connection, ReadOnlySpan<byte> farewell) => inner.Disconnect(connection, farewell);

    public void Stop() => inner.Stop();

    public void OnConnected(int connection, string address) => _listener!.OnConnected(connection, address);

    public void OnReceived(int connection, ReadOnlySpan<byte> packet)
    {
        Received.Add((connection, packet.ToArray()));
        _listener!.OnReceived(connection, packet);
    }

    public void OnDisconnected(int connection, DisconnectCause cause) => _listener!.OnDisconnected(connection, cause);

    public void OnGarbage() => _listener!.OnGarbage();

    public void OnTick() => _listener!.OnTick();
}
