using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>One room: its settings, members in join order, networked objects and the cache of replayed messages.</summary>
internal sealed class ServerRoom(RoomWorld world, string name, Lobby lobby, int maxPlayers, double memberTimeout)
{
    private int _lastActor;

    public RoomWorld World { get; } = world;

    public string Name { get; } = name;

    public Lobby Lobby { get; } = lobby;

    public int MaxPlayers { get; } = maxPlayers;

    /// <summary>Seconds a member may send nothing before it is removed.</summary>
    public double MemberTimeout { get; } = memberTimeout;

    public bool IsOpen { get; set; } = true;

    public bool IsVisible { get; set; } = true;

    public Dictionary<string, object> Properties { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ListedNames { get; } = new(StringComparer.Ordinal);

    public HashSet<string> OpenCalls { get; } = new(StringComparer.Ordinal);

    public List<ServerSession> Members { get; } = [];

    public Dictionary<int, ServerObject> Objects { get; } = [];

    public List<CachedEvent> Cache { get; } = [];

    /// <summary>The cache's size as <see cref="StoredBytes"/> counts it.</summary>
    public int CacheBytes { get; private set; }

    /// <summary>The listed names and open call names, kept for the room's life and counted against its property cap.</summary>
    public int NameBytes => StoredBytes.Names(ListedNames) + StoredBytes.Names(OpenCalls);

    /// <summary>All the room keeps apart from its members: properties, names and cache.</summary>
    public int KeptBytes => ServerCore.StoredBytes.Table(Properties) + NameBytes + CacheBytes;

    public bool IsFull => MaxPlayers > 0 && Members.Count >= MaxPlayers;

    /// <summary>Actor numbers only grow, so a number once seen in a room names one member for the room's life.</summary>
    public int NextActor() => ++_lastActor;

    public ServerSession? Member(int actor) => Members.Find(m => m.Actor == actor);

    public Dictionary<string, object> ListedProperties()
    {
        var listed = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var name in ListedNames)
            if (Properties.TryGetValue(name, out var value)) listed[name] = value;
        return listed;
    }

    /// <summary>Keeps <paramref name="cached"/> for later joiners unless that takes the cache past its caps.</summary>
    public bool TryCache(CachedEvent cached, int maxCount, int maxBytes)
    {
        var size = StoredBytes.Message(cached.Packet.Length);
        if (Cache.Count >= maxCount || CacheBytes + size > maxBytes) return false;
        Cache.Add(cached);
        CacheBytes += size;
        return true;
    }

    public void Forget(int actor)
    {
        Cache.RemoveAll(e => e.Sender == actor || e.ObjectOwner == actor);
        CacheBytes = Cache.Sum(e => StoredBytes.Message(e.Packet.Length));
        foreach (var viewId in Objects.Values.Where(o => o.Owner == actor).Select(o => o.ViewId).ToList()) Objects.Remove(viewId);
    }

    public void WriteSnapshot(PacketWriter writer, int actor)
    {
        writer.Text(Name).Text(Lobby.Name).Byte((byte)Lobby.Type).Int(MaxPlayers).Bool(IsOpen).Bool(IsVisible).Int(actor);
        WireValues.WriteTable(writer, Properties);
        WireValues.WriteNames(writer, ListedNames);
        WireValues.WriteNames(writer, OpenCalls);
        writer.Int(Members.Count);
        foreach (var member in Members)
        {
            writer.Int(member.Actor);
            WireValues.WriteTable(writer, member.Properties);
        }
    }
}
