namespace Rooms.Transport;

/// <summary>
/// One reliable, ordered connection to a room server. Nothing reaches the listener except inside
/// <see cref="Poll"/>, which keeps every callback on the caller's thread.
/// </summary>
public interface IClientTransport
{
    void Connect(IClientTransportListener listener);

    void Send(ReadOnlySpan<byte> packet);

    void Disconnect();

    void Poll();

    /// <summary>A transport of the same kind and settings to another server, for a client handed off there.</summary>
    IClientTransport To(string host, int port);
}
