using Rooms.Transport;

namespace PawnaraFuzz;

/// <summary>A server transport that only counts what the core sends; the fuzzer plays every client itself.</summary>
public sealed class NullServerTransport : IServerTransport
{
    public long Sent { get; private set; }

    public List<int> Dropped { get; } = [];

    public void Start(IServerTransportListener listener)
    {
    }

    public void Send(int connection, ReadOnlySpan<byte> packet) => Sent += packet.Length;

    public void Disconnect(int connection, ReadOnlySpan<byte> farewell) => Dropped.Add(connection);

    public void Stop()
    {
    }
}
