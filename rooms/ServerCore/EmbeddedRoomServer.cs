using System.Net;
using Rooms.Time;
using Rooms.Transport.Udp;

namespace Rooms.ServerCore;

/// <summary>A room server inside the calling process, on loopback unless told otherwise; the game's fallback.</summary>
public sealed class EmbeddedRoomServer : IDisposable
{
    private readonly UdpServerTransport _transport;

    private EmbeddedRoomServer(UdpServerTransport transport, RoomServerCore core)
    {
        _transport = transport;
        Core = core;
    }

    /// <summary>The bound port; pass 0 to <see cref="Start"/> for any free one.</summary>
    public int Port => _transport.Port;

    public RoomServerCore Core { get; }

    public static EmbeddedRoomServer Start(int port = 0, IPAddress? address = null, ServerOptions? options = null, double timeoutSeconds = 10)
    {
        var transport = new UdpServerTransport(address ?? IPAddress.Loopback, port, timeoutSeconds);
        var core = new RoomServerCore(transport, new SystemRoomClock(), options);
        core.Start();
        return new EmbeddedRoomServer(transport, core);
    }

    public void Stop() => Core.Stop();

    public void Dispose() => Stop();
}
