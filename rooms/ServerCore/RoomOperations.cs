using System.Buffers.Binary;
using System.Text;
using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>What the server does with each request of a greeted connection.</summary>
internal sealed class RoomOperations(RoomServerCore core)
{
    private readonly Matchmaker _matchmaker = new(core);
    private readonly PacketWriter _pong = new(OpCode.Pong);
    private byte[] _relay = new byte[256];

    public void Handle(ServerSession session, OpCode op, ref PacketReader reader, ReadOnlySpan<byte> packet)
    {
        switch (op)
        {
            case OpCode.Hello: Hello(session, ref reader); break;
            case OpCode.JoinLobby: JoinLobby(session, ref reader); break;
            case OpCode.SetPlayerProperties: SetPlayerProperties(session, ref reader); break;
            case OpCode.JoinRandomRoom: _matchmaker.JoinRandom(session, ref reader); break;
            case OpCode.CreateRoom: _matchmaker.Create(session, ref reader); break;
            case OpCode.JoinRoom: _matchmaker.JoinByName(session, ref reader); break;
            case OpCode.JoinOrCreateRoom: _matchmaker.JoinOrCreate(session, ref reader); break;
            case OpCode.RedeemTicket: _matchmaker.Redeem(session, ref reader); break;
            case OpCode.LeaveRoom: Leave(session, ref reader); break;
            case OpCode.SetRoomProperties: SetRoomProperties(session, ref reader); break;
            case OpCode.SetRoomFlags: SetRoomFlags(session, ref reader); break;
            case OpCode.Instantiate: Instantiate(session, ref reader, packet); break;
            case OpCode.RemoteCall: RemoteCall(session, ref reader, packet); break;
            case OpCode.Ping: Ping(session, ref reader); break;
            default: throw new MalformedPacketException("Unknown request.");
        }
    }

    public void RemoveMember(ServerSession session)
    {
        var room = session.Room!;
        room.Members.Remove(session);
        room.Forget(session.Actor);
        session.Room = null;
        if (room.Members.Count == 0)
        {
            room.World.Rooms.Remove(room.Name);
            core.Directory?.Close(room);
            core.Log($"room closed: {room.Name} ({room.World.AppId} {room.World.GameVersion})");
            return;
        }
        core.SendToRoom(room, new PacketWriter(OpCode.MemberLeft).Int(session.Actor).Span);
        core.Directory?.Publish(room);
    }

    private void Hello(ServerSession session, ref PacketReader reader)
    {
        if (session.World != null) throw new MalformedPacketException("Greeted twice.");
        var protocol = reader.Int();
        var appId = reader.Name();
        var version = reader.Name();
        reader.ExpectEnd();
        if (protocol != WireLimits.ProtocolVersion)
        {
            core.Refuse(session, OpCode.Hello, ErrorCodes.UnsupportedVersion, $"This server speaks protocol {WireLimits.ProtocolVersion}, the client {protocol}.");
            return;
        }
        if (appId.Length == 0 || version.Length == 0)
        {
            core.Refuse(session, OpCode.Hello, ErrorCodes.UnsupportedVersion, "The greeting needs an app id and a game version.");
            return;
        }
        core.EnterWorld(session, appId, version);
        core.Send(session, new PacketWriter(OpCode.Welcome).Double(core.Now).Span);
    }

    private void JoinLobby(ServerSession session, ref PacketReader reader)
    {
        var lobby = new Lobby(reader.Name(), (LobbyType)reader.Byte());
        reader.ExpectEnd();
        core.Send(session, new PacketWriter(OpCode.JoinedLobby).Text(lobby.Name).Byte((byte)lobby.Type).Span);
    }

    private void SetPlayerProperties(ServerSession session, ref PacketReader reader)
    {
        var actor = reader.Int();
        var changes = WireValues.ReadTable(ref reader);
        reader.ExpectEnd();
        var room = session.Room;
        var own = room == null ? actor <= 0 : actor == session.Actor;
        if (!own)
        {
            core.Stats.CountRejectedWrite();
            return;
        }
        if (PropertyWrites.TryMerge(session.Properties, changes, "A player", core.Options.MaxPlayerPropertyBytes) is { } refusal)
        {
            core.Stats.CountRejectedWrite();
            core.Send(session, Failure(OpCode.SetPlayerProperties, ErrorCodes.ChangeRefused, refusal));
            return;
        }
        if (room == null) return;
        var changed = new PacketWriter(OpCode.PlayerPropertiesChanged).Int(session.Actor);
        WireValues.WriteTable(changed, changes);
        core.SendToRoom(room, changed.Span);
    }

    private void Leave(ServerSession session, ref PacketReader reader)
    {
        reader.ExpectEnd();
        if (session.Room != null) RemoveMember(session);
        core.Send(session, new PacketWriter(OpCode.LeftRoom).Span);
    }

    private void SetRoomProperties(ServerSession session, ref PacketReader reader)
    {
        var changes = WireValues.ReadTable(ref reader);
        reader.ExpectEnd();
        if (session.Room is not { } room) return;
        if (core.Options.RoomRules.Refusal(room.Properties, changes) is { } refusal)
        {
            core.Stats.CountRejectedWrite();
            core.Send(session, Failure(OpCode.SetRoomProperties, ErrorCodes.ChangeRefused, refusal));
            return;
        }
        if (PropertyWrites.TryMerge(room.Properties, changes, "A room", core.Options.MaxRoomPropertyBytes, room.NameBytes) is { } tooMuch)
        {
            core.Stats.CountRejectedWrite();
            core.Send(session, Failure(OpCode.SetRoomProperties, ErrorCodes.ChangeRefused, tooMuch));
            return;
        }
        var changed = new PacketWriter(OpCode.RoomPropertiesChanged).Int(session.Actor);
        WireValues.WriteTable(changed, changes);
        core.SendToRoom(room, changed.Span);
        if (changes.Keys.Any(room.ListedNames.Contains)) core.Directory?.Publish(room);
    }

    /// <summary>
    /// Each flag changes only when its bit is set, so two quick setters do not undo each other. A room once
    /// closed or hidden stays so: reopening one would let strangers into a match under way.
    /// </summary>
    private void SetRoomFlags(ServerSession session, ref PacketReader reader)
    {
        var mask = reader.Byte();
        var open = reader.Bool();
        var visible = reader.Bool();
        reader.ExpectEnd();
        if (session.Room is not { } room) return;
        var reopens = (mask & 1) != 0 && open && !room.IsOpen;
        var reveals = (mask & 2) != 0 && visible && !room.IsVisible;
        if (reopens || reveals)
        {
            core.Stats.CountRejectedWrite();
            core.Send(session, Failure(OpCode.SetRoomFlags, ErrorCodes.ChangeRefused, reopens ? "A closed room cannot open again." : "A hidden room cannot become visible."));
            return;
        }
        if ((mask & 1) != 0) room.IsOpen = open;
        if ((mask & 2) != 0) room.IsVisible = visible;
        core.SendToRoom(room, new PacketWriter(OpCode.RoomFlagsChanged).Int(session.Actor).Bool(room.IsOpen).Bool(room.IsVisible).Span);
        core.Directory?.Publish(room);
    }

    /// <summary>
    /// A member names its own objects: view ids are its actor number times 1000 plus 1 to 999, so every
    /// client knows the id at once and no member can take over another's range. The creation goes back
    /// to its maker too, which tells it where the object stands in the room's order. A member's first
    /// object has a place in the cache of its own, so others' cached calls can never crowd it out.
    /// </summary>
    private void Instantiate(ServerSession session, ref PacketReader reader, ReadOnlySpan<byte> packet)
    {
        var viewId = reader.Int();
        reader.Name();
        reader.Vector();
        reader.Rotation();
        reader.Byte();
        reader.ExpectEnd();
        if (session.Room is not { } room) return;
        if (viewId / WireLimits.SceneViewLimit != session.Actor || viewId % WireLimits.SceneViewLimit == 0 || room.Objects.ContainsKey(viewId))
        {
            core.Stats.CountRejectedCall();
            return;
        }
        var relay = Stamp(OpCode.Instantiated, session.Actor, packet);
        var first = !room.Objects.Values.Any(o => o.Owner == session.Actor);
        if (!TryCache(session, room, OpCode.Instantiate, new CachedEvent(relay, session.Actor, session.Actor), first)) return;
        room.Objects[viewId] = new ServerObject(viewId, session.Actor);
        core.SendToRoom(room, relay);
    }

    /// <summary>The hot path: arguments are checked but not decoded, and an uncached relay is built in a reused buffer.</summary>
    private void RemoteCall(ServerSession session, ref PacketReader reader, ReadOnlySpan<byte> packet)
    {
        var viewId = reader.Int();
        var method = reader.NameBytes();
        var target = (CallTarget)reader.Byte();
        WireValues.SkipArgs(ref reader);
        reader.ExpectEnd();
        if (target > CallTarget.OthersCached) throw new MalformedPacketException("Unknown call target.");
        if (session.Room is not { } room) return;
        if (!MayCall(room, session.Actor, viewId, method, out var owner))
        {
            core.Stats.CountRejectedCall();
            return;
        }
        ReadOnlySpan<byte> relay;
        if (target is CallTarget.AllCached or CallTarget.OthersCached)
        {
            var kept = Stamp(OpCode.RemoteCallRelayed, session.Actor, packet);
            if (!TryCache(session, room, OpCode.RemoteCall, new CachedEvent(kept, session.Actor, owner))) return;
            relay = kept;
        }
        else relay = StampInto(ref _relay, OpCode.RemoteCallRelayed, session.Actor, packet);
        core.SendToRoom(room, relay, except: target is CallTarget.Others or CallTarget.OthersCached ? session : null);
    }

    /// <summary>
    /// Scene views belong to the room and speak for it, so only its first member in join order calls on
    /// them: the creator, and when the creator has gone whoever joined next, which every member can tell
    /// from the order the room told it of joins and leaves. A networked object takes calls from its owner,
    /// and from any member only for the method names the room's creator opened to everyone.
    /// </summary>
    private static bool MayCall(ServerRoom room, int actor, int viewId, ReadOnlySpan<byte> method, out int owner)
    {
        owner = 0;
        if (viewId is > 0 and < WireLimits.SceneViewLimit) return room.Members.Count > 0 && room.Members[0].Actor == actor;
        if (!room.Objects.TryGetValue(viewId, out var target)) return false;
        owner = target.Owner;
        return target.Owner == actor || (room.OpenCalls.Count > 0 && room.OpenCalls.Contains(Encoding.UTF8.GetString(method)));
    }

    /// <summary>
    /// A cached message is replayed to every later joiner, so the cache is capped: past the cap the message
    /// goes to nobody and its sender is told, rather than one member growing the server without end.
    /// </summary>
    private bool TryCache(ServerSession session, ServerRoom room, OpCode op, CachedEvent cached, bool reserved = false)
    {
        if (reserved ? room.TryCache(cached, int.MaxValue, int.MaxValue) : room.TryCache(cached, core.Options.MaxCachedCalls, core.Options.MaxCachedBytes)) return true;
        core.Stats.CountRejectedCall();
        core.Send(session, Failure(op, ErrorCodes.CacheFull, "The room keeps no more cached messages."));
        return false;
    }

    private void Ping(ServerSession session, ref PacketReader reader)
    {
        var sent = reader.Double();
        reader.ExpectEnd();
        // Every client pings every two seconds; a fresh writer each time kept the collector busy.
        core.Send(session, _pong.Restart(OpCode.Pong).Double(sent).Double(core.Now).Span);
    }

    internal static byte[] Failure(OpCode op, short code, string message) =>
        new PacketWriter(OpCode.OperationFailed).Byte((byte)op).Int(code).Text(message).ToArray();

    /// <summary>Relays a request as it came, behind the new op code and the sender's actor number.</summary>
    private static byte[] Stamp(OpCode op, int sender, ReadOnlySpan<byte> request)
    {
        var relay = new byte[request.Length + 4];
        StampInto(ref relay, op, sender, request);
        return relay;
    }

    private static ReadOnlySpan<byte> StampInto(ref byte[] buffer, OpCode op, int sender, ReadOnlySpan<byte> request)
    {
        var length = request.Length + 4;
        if (buffer.Length < length) buffer = new byte[Math.Max(length, buffer.Length * 2)];
        buffer[0] = (byte)op;
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(1, 4), sender);
        request[1..].CopyTo(buffer.AsSpan(5));
        return buffer.AsSpan(0, length);
    }
}
