using Rooms.Cluster;

namespace Rooms.ServerCore;

/// <summary>Settings of one room server; every limit has a default that fits a public server.</summary>
public sealed record ServerOptions
{
    /// <summary>Seed of the random pick among matching rooms; fixed in tests.</summary>
    public int? Seed { get; init; }

    /// <summary>Receives one line per room created and closed, and the once-a-second count of dropped garbage.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Connections the server holds at once; one more is refused with a reason.</summary>
    public int MaxConnections { get; init; } = 20_000;

    /// <summary>Connections from one address at once: a household or a café shares one, a flood needs thousands.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 64;

    /// <summary>Seconds a new connection has to greet before it is closed.</summary>
    public double GreetingTimeout { get; init; } = 5;

    /// <summary>
    /// Seconds a client may send nothing (its ping comes every 2 s) before it is removed, when its room sets no
    /// time-out of its own. A stalled game loop stops pinging while the transport below still keeps itself alive.
    /// </summary>
    public double MemberTimeout { get; init; } = 20;

    /// <summary>The shortest time-out a room may ask for: above the client's 2 s ping, so a live client is never dropped.</summary>
    public double MinMemberTimeout { get; init; } = 3;

    /// <summary>The longest time-out a room may ask for.</summary>
    public double MaxMemberTimeout { get; init; } = 600;

    // What a connection may make the server keep is capped in bytes, as StoredBytes counts them, so that the
    // default connection limit times the worst case (a member alone in its room with every cap filled) stays
    // within a budget of 1 GiB; bench/README.md has the measured figure. A game room needs a small part of each.

    /// <summary>Cached messages one room keeps for later joiners.</summary>
    public int MaxCachedCalls { get; init; } = 256;

    /// <summary>Bytes of cached messages one room keeps for later joiners.</summary>
    public int MaxCachedBytes { get; init; } = 16 * 1024;

    /// <summary>Bytes of properties one member keeps.</summary>
    public int MaxPlayerPropertyBytes { get; init; } = 4 * 1024;

    /// <summary>Bytes of properties, listed names and open call names one room keeps.</summary>
    public int MaxRoomPropertyBytes { get; init; } = 4 * 1024;

    /// <summary>
    /// Failed joins by name one connection, and one address, may make in <see cref="FailedJoinWindow"/>. With a
    /// directory an address's failures are also counted there, so all servers together allow it this many.
    /// </summary>
    public int MaxFailedJoins { get; init; } = 5;

    /// <summary>Seconds over which failed joins by name are counted.</summary>
    public double FailedJoinWindow { get; init; } = 10;

    /// <summary>
    /// The room directory this server shares with other room servers, so searches see every room of every
    /// server; none: the server works alone.
    /// </summary>
    public DirectoryOptions? Directory { get; init; }

    /// <summary>
    /// Bytes that connections which left must have held (as <see cref="StoredBytes"/> counts them, plus a fixed
    /// charge each for its session and transport) before the server collects to give them back.
    /// </summary>
    public long CollectAfterLeavingBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>What runs when many connections have left, to give their memory back; a compacting collection unless set (tests count the calls).</summary>
    public Action? CollectAfterLeaves { get; init; }

    /// <summary>Which room properties may change after creation, and how.</summary>
    public RoomRules RoomRules { get; init; } = RoomRules.Matchmaking;
}
