using Rooms.Protocol;

namespace Rooms;

/// <summary>Where the server sent a matchmaking request: the server that holds the room, and the ticket for the place kept there.</summary>
internal sealed record HandOff(OpCode Op, string Host, int Port, string Ticket);
