/*
 * Holds what both UDP transports share: the connection key and the translation of disconnect
 * reasons.
 */
using LiteNetLib;

namespace Rooms.Transport.Udp;

/// <summary>Maps the UDP library's disconnect reasons onto ours.</summary>
internal static class UdpCauses
{
    /// <summary>
    /// The client connects with this key and the server accepts only requests that carry it.
    /// </summary>
    public const string ConnectionKey = "rooms/1";

    public static DisconnectCause From(DisconnectReason reason) => reason switch
    {
        DisconnectReason.ConnectionFailed => DisconnectCause.ConnectFailed,
        DisconnectReason.ConnectionRejected => DisconnectCause.Rejected,
        DisconnectReason.Timeout => DisconnectCause.Timeout,
        DisconnectReason.DisconnectPeerCalled => DisconnectCause.ClientDisconnect,
        _ => DisconnectCause.ConnectionClosed,
    };
}
