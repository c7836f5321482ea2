using Rooms.Protocol;
using Rooms.Transport;

namespace Rooms;

/// <summary>
/// The connection to the server a hand-off leads to, while it is being made. The client keeps its connection
/// to the server that handed it off until the new one has welcomed it, so a server it cannot reach (one that
/// stopped and is still listed in the directory) ends the request as refused, on the old connection, instead
/// of losing the connection. Once arrived, the link passes everything on to the client.
/// </summary>
internal sealed class HandOffLink(RoomClient client, HandOff handOff, IClientTransport transport, double startedAt) : IClientTransportListener
{
    private RoomError? _refusal;

    public HandOff HandOff { get; } = handOff;

    public IClientTransport Transport { get; } = transport;

    public double StartedAt { get; } = startedAt;

    public bool Arrived { get; private set; }

    /// <summary>Why the new server refused the client, when it said.</summary>
    public RoomError? Refusal => _refusal;

    public void Connect() => Transport.Connect(this);

    void IClientTransportListener.OnConnected() => client.Greet(Transport);

    void IClientTransportListener.OnReceived(ReadOnlySpan<byte> packet)
    {
        if (Arrived)
        {
            ((IClientTransportListener)client).OnReceived(packet);
            return;
        }
        var reader = new PacketReader(packet);
        switch ((OpCode)reader.Byte())
        {
            case OpCode.Welcome:
                Arrived = true;
                client.HandedOver(this, reader.Double());
                break;
            case OpCode.OperationFailed when (OpCode)reader.Byte() == OpCode.Hello:
                _refusal = new RoomError((short)reader.Int(), reader.Text());
                break;
        }
    }

    void IClientTransportListener.OnDisconnected(DisconnectCause cause)
    {
        if (Arrived) ((IClientTransportListener)client).OnDisconnected(cause);
        else client.HandOffFailed(this);
    }
}
