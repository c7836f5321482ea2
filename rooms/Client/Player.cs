namespace Rooms;

/// <summary>A member of a room (or the local player before it joins one): actor number and custom properties.</summary>
public sealed class Player
{
    private readonly RoomClient _client;
    private readonly Dictionary<string, object> _properties = new(StringComparer.Ordinal);

    internal Player(RoomClient client, int actorNumber, bool isLocal)
    {
        _client = client;
        ActorNumber = actorNumber;
        IsLocal = isLocal;
    }

    /// <summary>Unique within a room and never reused there; -1 while the local player is in no room.</summary>
    public int ActorNumber { get; internal set; }

    public bool IsLocal { get; }

    public IReadOnlyDictionary<string, object> CustomProperties => _properties;

    /// <summary>
    /// Merges into this player's table. Only the local player's own table can change: the server refuses
    /// a write to anyone else's. Inside a room the change shows when the server's echo arrives, the same
    /// moment every other member sees it.
    /// </summary>
    public void SetCustomProperties(IReadOnlyDictionary<string, object> changes) => _client.SendPlayerProperties(this, changes);

    internal void Merge(IReadOnlyDictionary<string, object> changes)
    {
        foreach (var (key, value) in changes) _properties[key] = value;
    }

    internal void Replace(IReadOnlyDictionary<string, object> table)
    {
        _properties.Clear();
        Merge(table);
    }

    public override string ToString() => $"#{ActorNumber}";
}
