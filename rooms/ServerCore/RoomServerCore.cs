using Rooms.Protocol;
using Rooms.Time;
using Rooms.Transport;

namespace Rooms.ServerCore;

/// <summary>
/// Lobbies, rooms, properties, networked objects and remote calls. The transport calls in one at a time,
/// and every message of a room is sent to its members in the order it was handled here, so all members
/// see one stream per room.
/// </summary>
public sealed class RoomServerCore : IServerTransportListener
{
    private readonly IServerTransport _transport;
    private readonly IRoomClock _clock;
    private readonly Action<string> _log;
    private readonly Random _random;
    private readonly Dictionary<int, ServerSession> _sessions = [];
    private readonly Dictionary<(string, string), RoomWorld> _worlds = [];
    private readonly RoomOperations _operations;

    public RoomServerCore(IServerTransport transport, IRoomClock clock, ServerOptions? options = null)
    {
        options ??= new ServerOptions();
        _transport = transport;
        _clock = clock;
        _log = options.Log ?? (_ => { });
        _random = options.Seed is { } seed ? new Random(seed) : new Random();
        _operations = new RoomOperations(this);
    }

    public ServerStats Stats { get; } = new();

    public int ConnectionCount => _sessions.Count;

    public int RoomCount => _worlds.Values.Sum(w => w.Rooms.Count);

    internal Random Random => _random;

    internal double Now => _clock.Now;

    public void Start() => _transport.Start(this);

    public void Stop() => _transport.Stop();

    public void OnConnected(int connection) => _sessions[connection] = new ServerSession(connection);

    public void OnDisconnected(int connection, DisconnectCause cause)
    {
        if (!_sessions.Remove(connection, out var session)) return;
        if (session.Room != null) _operations.RemoveMember(session);
    }

    public void OnReceived(int connection, ReadOnlySpan<byte> packet)
    {
        if (!_sessions.TryGetValue(connection, out var session)) return;
        if (packet.Length > WireLimits.MaxPacketBytes)
        {
            Stats.CountOversized();
            return;
        }
        try
        {
            Handle(session, packet);
        }
        catch (MalformedPacketException)
        {
            Stats.CountMalformed();
        }
    }

    internal void Send(ServerSession session, ReadOnlySpan<byte> packet) => _transport.Send(session.Connection, packet);

    internal void SendToRoom(ServerRoom room, ReadOnlySpan<byte> packet, ServerSession? except = null)
    {
        foreach (var member in room.Members)
            if (member != except) _transport.Send(member.Connection, packet);
    }

    internal void Log(string line) => _log(line);

    internal RoomWorld World(string appId, string version)
    {
        if (!_worlds.TryGetValue((appId, version), out var world)) _worlds[(appId, version)] = world = new RoomWorld(appId, version);
        return world;
    }

    internal void Reject(ServerSession session)
    {
        _sessions.Remove(session.Connection);
        _transport.Disconnect(session.Connection);
    }

    private void Handle(ServerSession session, ReadOnlySpan<byte> packet)
    {
        var reader = new PacketReader(packet);
        var op = (OpCode)reader.Byte();
        if (session.World == null && op != OpCode.Hello) throw new MalformedPacketException("Nothing is accepted before the greeting.");
        _operations.Handle(session, op, ref reader, packet);
    }
}
