namespace Rooms.Transport;

/// <summary>The server side of the reliable, ordered connections; connections are named by small integers.</summary>
public interface IServerTransport
{
    void Start(IServerTransportListener listener);

    void Send(int connection, ReadOnlySpan<byte> packet);

    /// <summary>
    /// Closes the connection. A non-empty <paramref name="farewell"/> reaches the client as its last packet
    /// before it learns of the close, so a refusal always carries its reason.
    /// </summary>
    void Disconnect(int connection, ReadOnlySpan<byte> farewell);

    void Stop();
}
