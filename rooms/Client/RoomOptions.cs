namespace Rooms;

/// <summary>Settings of a room being created.</summary>
public sealed class RoomOptions
{
    public bool IsVisible { get; init; } = true;

    public bool IsOpen { get; init; } = true;

    /// <summary>0 means no limit.</summary>
    public byte MaxPlayers { get; init; }

    public IReadOnlyDictionary<string, object> CustomProperties { get; init; } = new Dictionary<string, object>();

    /// <summary>
    /// Seconds a member may send nothing (a stalled or suspended game) before the server removes it and the
    /// others see it leave; 0 takes the server's default.
    /// </summary>
    public float PlayerTimeout { get; init; }

    /// <summary>Room properties that matchmaking filters may test.</summary>
    public IReadOnlyList<string> LobbyListedNames { get; init; } = [];

    /// <summary>
    /// Remote-call method names any member may send on any networked object of the room, not only its
    /// owner (a player acting on another player's object, such as throwing an emoji onto it).
    /// </summary>
    public IReadOnlyList<string> OpenCalls { get; init; } = [];
}
