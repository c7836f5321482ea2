namespace Rooms.Protocol;

/// <summary>Raised while decoding a packet that is cut short, too large or of an unknown shape.</summary>
public sealed class MalformedPacketException(string message) : Exception(message);
