using Rooms.ServerCore;

namespace Rooms.Cluster;

/// <summary>One matchmaking request as the directory needs it; <see cref="Create"/> and its settings only where a room may be made.</summary>
internal sealed record PlaceRequest(PlaceMode Mode, string World, Lobby Lobby, string Name, byte ExpectedMax = 0, string Filter = "")
{
    public RoomRequest? Create { get; init; }

    public byte[] Settings { get; init; } = [];

    /// <summary>For a join by name: whose failures count against which limit, in every server's name.</summary>
    public FailedJoinLimit? Guesses { get; init; }
}
