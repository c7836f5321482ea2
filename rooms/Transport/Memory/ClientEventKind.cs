/*
 * Tells Poll which listener callback a queued event leads to.
 */
namespace Rooms.Transport.Memory;

internal enum ClientEventKind
{
    Connected,
    Packet,
    Closed,
}
