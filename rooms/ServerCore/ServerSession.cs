namespace Rooms.ServerCore;

/// <summary>One connection as the server knows it: its world, its player properties and the room it is in.</summary>
internal sealed class ServerSession(int connection)
{
    public int Connection { get; } = connection;

    public RoomWorld? World { get; set; }

    public ServerRoom? Room { get; set; }

    public int Actor { get; set; }

    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);
}
