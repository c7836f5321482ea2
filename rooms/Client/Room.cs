/*
 * Holds the client's local copy of one room. The public setters only send requests through
 * RoomClient and leave this copy as it was; the internal methods are what change it.
 * RoomClient.EnterRoom makes an instance current, and leaving or disconnecting drops it.
 */
namespace Rooms;

/// <summary>The room the client is in: its settings, properties and members, as the server last said.</summary>
public sealed class Room
{
    private readonly RoomClient _client;
    private readonly Dictionary<string, object> _properties = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by actor number, so Players enumerates in ascending actor order.
    /// </summary>
    private readonly SortedDictionary<int, Player> _players = [];
    private bool _open;
    private bool _visible;

    internal Room(RoomClient client, string name, Lobby lobby, int maxPlayers)
    {
        _client = client;
        Name = name;
        Lobby = lobby;
        MaxPlayers = maxPlayers;
    }

    public string Name { get; }

    public Lobby Lobby { get; }

    public int MaxPlayers { get; }

    public int PlayerCount => _players.Count;

    public IReadOnlyDictionary<int, Player> Players => _players;

    public IReadOnlyDictionary<string, object> CustomProperties => _properties;

    public IReadOnlyList<string> LobbyListedNames { get; internal set; } = [];

    public IReadOnlyList<string> OpenCalls { get; internal set; } = [];

    /// <summary>A closed room takes no joiners; setting it tells every member.</summary>
    public bool IsOpen
    {
        get => _open;
        // The getter keeps its old value until ApplyFlags runs; outside a room nothing is sent.
        set => _client.SendRoomFlags(open: value, visible: null);
    }

    /// <summary>An invisible room is found only by its name.</summary>
    public bool IsVisible
    {
        get => _visible;
        // Null leaves the other flag's mask bit clear: visibility alone sends mask 2, openness
        // alone mask 1.
        set => _client.SendRoomFlags(open: null, visible: value);
    }

    public void SetCustomProperties(IReadOnlyDictionary<string, object> changes) => _client.SendRoomProperties(changes);

    internal void ApplyFlags(bool open, bool visible)
    {
        _open = open;
        _visible = visible;
    }

    /// <summary>
    /// Adds or overwrites the given keys and keeps the others.
    /// </summary>
    internal void Merge(IReadOnlyDictionary<string, object> changes)
    {
        foreach (var (key, value) in changes) _properties[key] = value;
    }

    /// <summary>
    /// A player already stored under this actor number is replaced.
    /// </summary>
    internal void Add(Player player) => _players[player.ActorNumber] = player;

    internal bool Remove(int actor, out Player? player) => _players.Remove(actor, out player);

    internal Player? Find(int actor) => _players.GetValueOrDefault(actor);
}
