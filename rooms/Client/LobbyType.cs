namespace Rooms;

/// <summary>How a lobby's rooms are matched: <see cref="SqlFilter"/> lobbies take filter texts on random joins.</summary>
public enum LobbyType : byte
{
    Default = 0,
    SqlFilter = 1,
}
