namespace Rooms.Cluster;

/// <summary>What a matchmaking request asks of the directory.</summary>
internal enum PlaceMode
{
    Random,
    Name,
    Create,
    RandomOrCreate,
}
