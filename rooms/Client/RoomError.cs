namespace Rooms;

/// <summary>A refused join or create: one of <see cref="ErrorCodes"/> and the server's message.</summary>
public sealed record RoomError(short Code, string Message);
