namespace Rooms.Transport;

/// <summary>What a server transport reports; calls never overlap.</summary>
public interface IServerTransportListener
{
    /// <summary>A new connection from <paramref name="address"/> (the peer's address without its port).</summary>
    void OnConnected(int connection, string address);

    void OnReceived(int connection, ReadOnlySpan<byte> packet);

    void OnDisconnected(int connection, DisconnectCause cause);

    /// <summary>A datagram that was not the transport's own format, dropped before it reached any connection.</summary>
    void OnGarbage();

    /// <summary>Called at least every <see cref="TickPeriod"/> seconds while the transport runs, for the server's timers.</summary>
    void OnTick();

    public const double TickPeriod = 0.1;
}
