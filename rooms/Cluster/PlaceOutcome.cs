namespace Rooms.Cluster;

internal enum PlaceOutcome
{
    Placed,
    NoMatch,
    NotFound,
    Closed,
    Full,
    Exists,
    NoServer,
    Unavailable,

    /// <summary>The address failed too many joins by name lately, on any server.</summary>
    Blocked,
}
