namespace Rooms.Cluster;

/// <summary>The address a join by name comes from, and the failed joins it may make in the window.</summary>
internal sealed record FailedJoinLimit(string Address, int Limit, double WindowSeconds);
