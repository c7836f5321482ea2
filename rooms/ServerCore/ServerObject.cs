namespace Rooms.ServerCore;

/// <summary>A networked object of a room: its view id and the member that owns it.</summary>
internal sealed record ServerObject(int ViewId, int Owner);
