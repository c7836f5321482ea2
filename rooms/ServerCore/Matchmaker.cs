using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>Creating rooms and putting members into them: by name or by a random pick among matching rooms.</summary>
internal sealed class Matchmaker(RoomServerCore core)
{
    public void JoinRandom(ServerSession session, ref PacketReader reader)
    {
        var expectedMax = reader.Byte();
        var filterText = reader.Text(WireLimits.MaxFilterLength);
        var lobby = new Lobby(reader.Name(), (LobbyType)reader.Byte());
        reader.ExpectEnd();
        if (session.Room != null)
        {
            Fail(session, OpCode.JoinRandomRoom, ErrorCodes.InvalidOperation, "Already in a room.");
            return;
        }
        if (!RoomFilter.TryParse(filterText, out var filter, out var error))
        {
            Fail(session, OpCode.JoinRandomRoom, ErrorCodes.InvalidFilter, error);
            return;
        }
        var candidates = session.World!.Rooms.Values
            .Where(r => r.Lobby == lobby && r.IsOpen && r.IsVisible && !r.IsFull)
            .Where(r => expectedMax == 0 || r.MaxPlayers == expectedMax)
            .Where(r => filter.Matches(r.ListedProperties()))
            .ToList();
        if (candidates.Count == 0)
        {
            Fail(session, OpCode.JoinRandomRoom, ErrorCodes.NoMatchFound, "No match found.");
            return;
        }
        Admit(session, candidates[core.Random.Next(candidates.Count)]);
    }

    public void Create(ServerSession session, ref PacketReader reader)
    {
        var name = reader.Name();
        var lobby = new Lobby(reader.Name(), (LobbyType)reader.Byte());
        var max = reader.Byte();
        var visible = reader.Bool();
        var open = reader.Bool();
        var properties = WireValues.ReadTable(ref reader);
        var listed = WireValues.ReadNames(ref reader);
        var openCalls = WireValues.ReadNames(ref reader);
        reader.ExpectEnd();
        var world = session.World!;
        if (session.Room != null || name.Length == 0)
        {
            Fail(session, OpCode.CreateRoom, ErrorCodes.InvalidOperation, session.Room != null ? "Already in a room." : "A room needs a name.");
            return;
        }
        if (world.Rooms.ContainsKey(name))
        {
            Fail(session, OpCode.CreateRoom, ErrorCodes.GameIdAlreadyExists, "A room with this name exists already.");
            return;
        }
        var room = new ServerRoom(world, name, lobby, max) { IsOpen = open, IsVisible = visible };
        RoomOperations.Merge(room.Properties, properties);
        room.ListedNames.UnionWith(listed);
        room.OpenCalls.UnionWith(openCalls);
        world.Rooms[name] = room;
        core.Log($"room created: {name} ({world.AppId} {world.GameVersion}, {max} players)");
        Admit(session, room);
    }

    public void JoinByName(ServerSession session, ref PacketReader reader)
    {
        var name = reader.Name();
        reader.ExpectEnd();
        var failure = JoinRefusal(session, name, out var room);
        if (failure is { } refusal)
        {
            Fail(session, OpCode.JoinRoom, refusal.Code, refusal.Message);
            return;
        }
        Admit(session, room!);
    }

    private static (short Code, string Message)? JoinRefusal(ServerSession session, string name, out ServerRoom? room)
    {
        room = null;
        if (session.Room != null) return (ErrorCodes.InvalidOperation, "Already in a room.");
        if (!session.World!.Rooms.TryGetValue(name, out room)) return (ErrorCodes.GameDoesNotExist, "Game does not exist.");
        if (!room.IsOpen) return (ErrorCodes.GameClosed, "Game closed.");
        if (room.IsFull) return (ErrorCodes.GameFull, "Game full.");
        return null;
    }

    /// <summary>The joiner learns the room first, then the replayed cache; the others learn of the joiner.</summary>
    private void Admit(ServerSession session, ServerRoom room)
    {
        session.Actor = room.NextActor();
        session.Room = room;
        room.Members.Add(session);
        var snapshot = new PacketWriter(OpCode.JoinedRoom);
        room.WriteSnapshot(snapshot, session.Actor);
        core.Send(session, snapshot.Span);
        foreach (var cached in room.Cache) core.Send(session, cached.Packet);
        var entered = new PacketWriter(OpCode.MemberEntered).Int(session.Actor);
        WireValues.WriteTable(entered, session.Properties);
        core.SendToRoom(room, entered.Span, except: session);
    }

    private void Fail(ServerSession session, OpCode op, short code, string message) =>
        core.Send(session, RoomOperations.Failure(op, code, message));
}
