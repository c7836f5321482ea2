namespace Rooms;

/// <summary>A lobby by name and type; rooms of one lobby are matched only against each other.</summary>
public sealed record Lobby(string Name, LobbyType Type)
{
    public static Lobby DefaultLobby { get; } = new("", LobbyType.Default);
}
