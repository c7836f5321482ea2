namespace Rooms.Transport;

/// <summary>What a server transport reports; calls never overlap.</summary>
public interface IServerTransportListener
{
    void OnConnected(int connection);

    void OnReceived(int connection, ReadOnlySpan<byte> packet);

    void OnDisconnected(int connection, DisconnectCause cause);
}
