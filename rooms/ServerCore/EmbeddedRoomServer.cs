using System.Net;
using Rooms.Cluster;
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
        address ??= IPAddress.Loopback;
        var publicHost = options?.Directory is { } directory ? PublicHost(directory, address) : null;
        var transport = new UdpServerTransport(address, port, timeoutSeconds);
        var core = new RoomServerCore(transport, new SystemRoomClock(), options);
        core.Start();
        if (publicHost != null) core.Register(publicHost, transport.Port);
        return new EmbeddedRoomServer(transport, core);
    }

    public void Stop() => Core.Stop();

    /// <summary>Clients are sent to the listening address unless a public one is given; "any address" is no place to send them.</summary>
    private static string PublicHost(DirectoryOptions directory, IPAddress address)
    {
        if (!string.IsNullOrEmpty(directory.PublicHost)) return directory.PublicHost;
        if (address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any))
            throw new ArgumentException("A server listening on every address needs a public address for the room directory.");
        return address.ToString();
    }

    public void Dispose() => Stop();
}
