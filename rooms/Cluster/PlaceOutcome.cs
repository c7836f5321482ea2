/*
 * RoomDirectory.Read maps the script's first word to these, unknown words to Unavailable.
 */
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
}
