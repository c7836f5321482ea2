namespace Rooms.ServerCore;

/// <summary>
/// An already-encoded message the room replays to later joiners. It goes when its sender or the owner
/// of its object leaves, so a newcomer never sees objects of members who are gone.
/// </summary>
internal sealed record CachedEvent(byte[] Packet, int Sender, int ObjectOwner);
