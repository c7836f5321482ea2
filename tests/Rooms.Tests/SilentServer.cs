using Rooms.Transport;

namespace Rooms.Tests;

/// <summary>A server that takes connections and never answers a word, as a stuck or foreign service would.</summary>
internal sealed class SilentServer : IServerTransportListener
{
    public void OnConnected(int connection, string address) { }

    public void OnReceived(int connection, ReadOnlySpan<byte> packet) { }

    public void OnDisconnected(int connection, DisconnectCause cause) { }

    public void OnGarbage() { }

    public void OnTick() { }
}
