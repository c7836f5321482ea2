using Rooms.Transport;

namespace PawnaraFuzz;

/// <summary>A client transport that goes nowhere: the fuzzer hands the client what the server would have sent.</summary>
public sealed class NullClientTransport : IClientTransport
{
    public long Sent { get; private set; }

    public void Connect(IClientTransportListener listener)
    {
    }

    public void Send(ReadOnlySpan<byte> packet) => Sent += packet.Length;

    public void Disconnect()
    {
    }

    public void Poll()
    {
    }

    /// <summary>A hand-off goes nowhere either; the client keeps talking to this transport.</summary>
    public IClientTransport To(string host, int port) => this;
}
