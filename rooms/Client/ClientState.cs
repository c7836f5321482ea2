namespace Rooms;

/// <summary>Where a client stands with the server.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,
    Connected,
    InLobby,
    InRoom,
}
