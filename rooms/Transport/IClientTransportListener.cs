namespace Rooms.Transport;

/// <summary>What a client transport reports, always from inside <see cref="IClientTransport.Poll"/>.</summary>
public interface IClientTransportListener
{
    void OnConnected();

    void OnReceived(ReadOnlySpan<byte> packet);

    void OnDisconnected(DisconnectCause cause);
}
