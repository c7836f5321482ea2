namespace Rooms.ServerCore;

/// <summary>One connection as the server knows it: its world, its player properties and the room it is in.</summary>
internal sealed class ServerSession(int connection, string address, double connectedAt)
{
    public int Connection { get; } = connection;

    /// <summary>The peer's address without its port, the key of the per-address limits.</summary>
    public string Address { get; } = address;

    public double ConnectedAt { get; } = connectedAt;

    public RoomWorld? World { get; set; }

    public ServerRoom? Room { get; set; }

    public int Actor { get; set; }

    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);

    /// <summary>When anything last arrived from this client, on the server's clock.</summary>
    public double LastHeard { get; set; } = connectedAt;

    /// <summary>Times of this connection's failed joins by name inside the limiter's window.</summary>
    public Queue<double> FailedJoins { get; } = new();
}
