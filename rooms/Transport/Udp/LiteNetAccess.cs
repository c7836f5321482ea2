using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>
/// The few members of the UDP library (version pinned centrally) that it keeps to itself but that a
/// single-threaded poll loop needs: its sockets, to sleep until a datagram arrives, and one peer's update,
/// to send what was queued for that peer without updating every other peer too, and the removal of a peer
/// that is gone for good, which its own update loop does but ours now must. The UDP tests go through all
/// of them, so a library update that renames one fails there at once. The datagram members let the server
/// read its socket in batches and still hand every datagram to the library as its own receive does.
/// </summary>
internal static class LiteNetAccess
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv4")]
    public static extern ref Socket? SocketV4(LiteNetManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv6")]
    public static extern ref Socket? SocketV6(LiteNetManager manager);

    /// <summary>Runs the peer's timers, pings, resends and sends; what the library's loop does for each peer.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Update")]
    public static extern void Update(LiteNetPeer peer, float elapsedMilliseconds);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RemovePeer")]
    public static extern void RemovePeer(LiteNetManager manager, LiteNetPeer peer, bool enableWriteLock);

    private const string Packet = "LiteNetLib.NetPacket, LiteNetLib";

    /// <summary>A pooled datagram of at least <paramref name="size"/> bytes.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PoolGetPacket")]
    [return: UnsafeAccessorType(Packet)]
    public static extern object GetPacket(LiteNetManager manager, int size);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "RawData")]
    public static extern ref byte[] PacketData([UnsafeAccessorType(Packet)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Size")]
    public static extern ref int PacketSize([UnsafeAccessorType(Packet)] object packet);

    /// <summary>Whether the datagram has a known header and is long enough for it; the library drops it otherwise.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Verify")]
    public static extern bool Verify([UnsafeAccessorType(Packet)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PoolRecycle")]
    public static extern void Recycle(LiteNetManager manager, [UnsafeAccessorType(Packet)] object packet);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "TryGetPeer")]
    public static extern bool TryGetPeer(LiteNetManager manager, SocketAddress address, out LiteNetPeer peer);

    /// <summary>Handles one received datagram, the manager's own step after reading it from the socket.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "OnMessageReceived")]
    public static extern void Receive(LiteNetManager manager, [UnsafeAccessorType(Packet)] object packet, IPEndPoint sender);

    /// <summary>Sends the peer's queued messages and acknowledgements now; its timers do not move.</summary>
    public static void Flush(LiteNetPeer peer) => Update(peer, 0);

    /// <summary>Adds the manager's open sockets to <paramref name="into"/>.</summary>
    public static void AddSockets(LiteNetManager manager, List<Socket> into)
    {
        var v4 = SocketV4(manager);
        var v6 = SocketV6(manager);
        if (v4 != null) into.Add(v4);
        if (v6 != null && v6 != v4) into.Add(v6);
    }
}
