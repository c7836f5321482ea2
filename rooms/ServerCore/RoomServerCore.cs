/*
 * Keeps one server's connections, worlds and per-address counts, and stands between the transport
 * and RoomOperations. A connection gets its session in OnConnected and its world through the
 * greeting; its packets pass from OnReceived through Handle to the operations, which call back
 * here to send, refuse and log. Whether a client disconnects, is refused or falls silent, it ends
 * in Forget, which undoes the counts. The collections have no locks and depend on the transport
 * calling in one at a time. OnTick drives the timed work.
 */
using Rooms.Cluster;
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
    /// <summary>
    /// Holds counts above zero only; Forget removes an address with its last connection.
    /// </summary>
    private readonly Dictionary<string, int> _perAddress = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, string), RoomWorld> _worlds = [];
    /// <summary>
    /// Scratch list for RemoveSilent, reused between ticks and empty outside that method.
    /// </summary>
    private readonly List<ServerSession> _expired = [];
    private readonly RoomOperations _operations;
    private readonly GarbageReport _garbage;
    private readonly MemoryTrim _trim;

    public RoomServerCore(IServerTransport transport, IRoomClock clock, ServerOptions? options = null)
    {
        Options = options ?? new ServerOptions();
        _transport = transport;
        _clock = clock;
        _log = Options.Log ?? (_ => { });
        _random = Options.Seed is { } seed ? new Random(seed) : new Random();
        // Needs _log, and must come before RoomOperations, whose Matchmaker reads Directory while
        // it is being built.
        Directory = Options.Directory is { } directory ? RoomDirectory.Connect(directory, _log) : null;
        FailedJoins = new FailedJoinLimiter(Options.MaxFailedJoins, Options.FailedJoinWindow);
        _operations = new RoomOperations(this);
        _garbage = new GarbageReport(Stats, _log);
        _trim = new MemoryTrim(Options.CollectAfterLeaves ?? MemoryTrim.CollectAndReturn, Options.CollectAfterLeavingBytes);
    }

    public ServerStats Stats { get; } = new();

    public int ConnectionCount => _sessions.Count;

    public int RoomCount => _worlds.Values.Sum(w => w.Rooms.Count);

    /// <summary>App id and version pairs with a greeted connection; the others are dropped.</summary>
    public int WorldCount => _worlds.Count;

    internal ServerOptions Options { get; }

    /// <summary>The shared room directory, when this server is one of several.</summary>
    internal RoomDirectory? Directory { get; }

    internal FailedJoinLimiter FailedJoins { get; }

    internal Random Random => _random;

    internal double Now => _clock.Now;

    public void Start() => _transport.Start(this);

    public void Stop()
    {
        // The transport stops first, so the directory is still usable for anything handled while
        // it does.
        _transport.Stop();
        Directory?.Dispose();
    }

    /// <summary>Lists this server in the shared directory under the address its clients are sent to.</summary>
    public void Register(string host, int port) => Directory?.Register(host, port, _sessions.Count);

    public void OnConnected(int connection, string address)
    {
        var session = new ServerSession(connection, address, Now);
        // Entered and counted before the limits are tested, because Refuse ends in Forget, which
        // skips unknown sessions and takes the counts back. With a limit of 100, the 101st
        // connection makes the count 101 and is refused.
        _sessions[connection] = session;
        _perAddress[address] = _perAddress.GetValueOrDefault(address) + 1;
        if (_sessions.Count > Options.MaxConnections)
            Refuse(session, OpCode.Hello, ErrorCodes.ServerFull, "The server is full.");
        else if (_perAddress[address] > Options.MaxConnectionsPerAddress)
            Refuse(session, OpCode.Hello, ErrorCodes.ServerFull, "Too many connections from this address.");
    }

    public void OnDisconnected(int connection, DisconnectCause cause)
    {
        // A refused session is already forgotten, so a later report of its disconnect finds
        // nothing to do.
        if (_sessions.TryGetValue(connection, out var session)) Forget(session);
    }

    public void OnReceived(int connection, ReadOnlySpan<byte> packet)
    {
        if (!_sessions.TryGetValue(connection, out var session)) return;
        // Set before any check, so even an oversized or malformed packet shows that a greeted
        // client is alive.
        session.LastHeard = Now;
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
            // A greeted client keeps its connection after a malformed packet, which is only
            // counted. The lookup avoids refusing a session that is already gone.
            if (session.World == null && _sessions.ContainsKey(connection))
                Refuse(session, OpCode.Hello, ErrorCodes.UnsupportedVersion, "The greeting could not be read.");
        }
    }

    public void OnGarbage() => Stats.CountGarbage();

    public void OnTick()
    {
        var now = Now;
        // Runs first, so the directory's tick below gets the connection count and rooms without
        // the clients removed here.
        RemoveSilent(now);
        FailedJoins.Prune(now);
        _garbage.Run(now);
        TrimMemory(now);
        Directory?.Tick(now, _sessions.Count, AllRooms);
    }

    private void TrimMemory(double now)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_trim.Run(now)) _log($"many connections have left: memory given back in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
    }

    /// <summary>
    /// Reads the live dictionaries as it is walked, not a copy.
    /// </summary>
    private IEnumerable<ServerRoom> AllRooms() => _worlds.Values.SelectMany(w => w.Rooms.Values);

    internal void Send(ServerSession session, ReadOnlySpan<byte> packet) => _transport.Send(session.Connection, packet);

    internal void SendToRoom(ServerRoom room, ReadOnlySpan<byte> packet, ServerSession? except = null)
    {
        // Members must not change during this loop, so RemoveMember takes the leaver out before it
        // announces the departure.
        foreach (var member in room.Members)
            if (member != except) _transport.Send(member.Connection, packet);
    }

    internal void Log(string line) => _log(line);

    internal void EnterWorld(ServerSession session, string appId, string version)
    {
        if (!_worlds.TryGetValue((appId, version), out var world)) _worlds[(appId, version)] = world = new RoomWorld(appId, version);
        // Paired with the decrement in Forget, so it must run once per session; Hello throws on a
        // second greeting.
        world.Sessions++;
        session.World = world;
    }

    /// <summary>Closes the connection with the reason as its last message, then forgets it as if it had left.</summary>
    internal void Refuse(ServerSession session, OpCode op, short code, string message)
    {
        _transport.Disconnect(session.Connection, RoomOperations.Failure(op, code, message));
        Forget(session);
    }

    private void Forget(ServerSession session)
    {
        // Lets the rest run once per session, which keeps the counts below from being taken down
        // twice.
        if (!_sessions.Remove(session.Connection)) return;
        // Must come before RemoveMember, which clears session.Room. A room's bytes count only with
        // its last member: if it keeps 5,000, the first of two leavers adds none of them and the
        // second adds all, each besides its 16,384 and its own properties.
        _trim.Released(MemoryTrim.PerConnection + StoredBytes.Table(session.Properties) + (session.Room is { Members.Count: 1 } last ? last.KeptBytes : 0), Now);
        if (session.Room != null) _operations.RemoveMember(session);
        if (--_perAddress[session.Address] == 0) _perAddress.Remove(session.Address);
        // An ungreeted session has no world to count down; a world is dropped when its last
        // session goes.
        if (session.World is not { } world || --world.Sessions > 0) return;
        _worlds.Remove((world.AppId, world.GameVersion));
    }

    /// <summary>Ungreeted connections past the greeting time, and clients that stopped talking past their room's time-out.</summary>
    private void RemoveSilent(double now)
    {
        // Refuse removes from _sessions, so the silent ones are gathered first rather than removed
        // during the walk.
        foreach (var session in _sessions.Values)
            if (IsSilent(session, now)) _expired.Add(session);
        foreach (var session in _expired)
        {
            var greeted = session.World != null;
            Refuse(session, OpCode.Hello, ErrorCodes.TimedOut, greeted ? "Nothing was heard from this client in time." : "No greeting came in time.");
        }
        _expired.Clear();
    }

    private bool IsSilent(ServerSession session, double now)
    {
        // Measured from the connect time, so packets sent before the greeting do not extend the
        // wait.
        if (session.World == null) return now - session.ConnectedAt > Options.GreetingTimeout;
        return now - session.LastHeard > (session.Room?.MemberTimeout ?? Options.MemberTimeout);
    }

    private void Handle(ServerSession session, ReadOnlySpan<byte> packet)
    {
        // The reader moves past the op code, while the whole packet is passed along too, since
        // relays copy its original bytes.
        var reader = new PacketReader(packet);
        var op = (OpCode)reader.Byte();
        // Gives the other handlers a session whose World is set. OnReceived catches this and
        // closes the connection.
        if (session.World == null && op != OpCode.Hello) throw new MalformedPacketException("Nothing is accepted before the greeting.");
        _operations.Handle(session, op, ref reader, packet);
    }
}
