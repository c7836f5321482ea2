namespace Rooms.Cluster;

/// <summary>How a room server reaches the room directory it shares with the other servers, and its timings.</summary>
public sealed record DirectoryOptions
{
    /// <summary>The Redis server, as "host:port".</summary>
    public required string Endpoint { get; init; }

    /// <summary>
    /// The address clients are sent to when a room of this server is theirs; the listening address when
    /// empty, which must then be one clients can reach.
    /// </summary>
    public string? PublicHost { get; init; }

    /// <summary>
    /// Seconds a server stays listed without renewing; it renews three times in that span, so one late
    /// renewal never drops a live server, and a dead one leaves the directory within this time.
    /// </summary>
    public double TimeToLive { get; init; } = 6;

    /// <summary>Seconds a client has to arrive at the server it was sent to before its place is given back.</summary>
    public double TicketLifetime { get; init; } = 10;

    /// <summary>
    /// How long a matchmaking request waits on the directory. The server's one thread waits with it, so this
    /// stays short: past it the request fails and the rooms in play go on.
    /// </summary>
    public int OperationTimeoutMs { get; init; } = 1000;

    /// <summary>Prefix of every key, so one Redis can hold other data beside the directory.</summary>
    public string KeyPrefix { get; init; } = "pawnara:rooms:";
}
