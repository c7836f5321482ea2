namespace Rooms.Transport;

/// <summary>The server side of the reliable, ordered connections; connections are named by small integers.</summary>
public interface IServerTransport
{
    void Start(IServerTransportListener listener);

    void Send(int connection, ReadOnlySpan<byte> packet);

    void Disconnect(int connection);

    void Stop();
}
