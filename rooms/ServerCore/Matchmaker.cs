/*
 * Turns the join, create and ticket requests of a greeted connection into membership of a room.
 * The public handlers read their whole packet before touching a room, so a malformed one changes
 * none. With a shared directory the request then goes to SharedMatchmaking; otherwise this
 * server's rooms of the session's own world are searched, and the request ends in Create, Admit or
 * Fail. The handlers rely on session.World being set, which RoomServerCore ensures by accepting
 * nothing before the greeting.
 */
using Rooms.Cluster;
using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>
/// Creating rooms and putting members into them: by name or by a random pick among matching rooms. With a
/// shared directory the rooms of every server are searched there instead of this server's alone.
/// </summary>
internal sealed class Matchmaker(RoomServerCore core)
{
    /// <summary>
    /// Decided once, at construction, so core.Directory must be assigned before RoomOperations
    /// builds this object.
    /// </summary>
    private readonly SharedMatchmaking? _shared = core.Directory is { } directory ? new SharedMatchmaking(core, directory) : null;

    public void JoinRandom(ServerSession session, ref PacketReader reader)
    {
        var expectedMax = reader.Byte();
        var filterText = reader.Text(WireLimits.MaxFilterLength);
        var lobby = new Lobby(reader.Name(), (LobbyType)reader.Byte());
        reader.ExpectEnd();
        if (_shared != null)
        {
            // TryFilter has already answered when it returns false, so this branch adds no reply
            // of its own.
            if (TryFilter(session, OpCode.JoinRandomRoom, filterText, out var shared))
                _shared.Place(this, session, OpCode.JoinRandomRoom, new PlaceRequest(PlaceMode.Random, World(session), lobby, "", expectedMax, shared.Postfix));
            return;
        }
        if (!TryFindRandom(session, OpCode.JoinRandomRoom, expectedMax, filterText, lobby, out var room)) return;
        // No match is not a refusal: TryFindRandom returned true with a null room and sent
        // nothing, so the answer is still owed here.
        if (room == null)
        {
            Fail(session, OpCode.JoinRandomRoom, ErrorCodes.NoMatchFound, "No match found.");
            return;
        }
        Admit(session, room);
    }

    /// <summary>
    /// A random join that creates the room when none matches, in one step: searches that arrive together meet
    /// in one room, where a failed join followed by a create put each searcher in a room of its own.
    /// </summary>
    public void JoinOrCreate(ServerSession session, ref PacketReader reader)
    {
        var expectedMax = reader.Byte();
        var filterText = reader.Text(WireLimits.MaxFilterLength);
        var request = RoomRequest.Read(ref reader);
        reader.ExpectEnd();
        if (_shared != null)
        {
            // Whether a room will be joined or made is not known yet, so the settings must pass
            // MayMake either way. The local path below checks them only once it has to create.
            if (TryFilter(session, OpCode.JoinOrCreateRoom, filterText, out var shared) && MayMake(session, OpCode.JoinOrCreateRoom, request))
                _shared.Place(this, session, OpCode.JoinOrCreateRoom, Creating(PlaceMode.RandomOrCreate, session, request, expectedMax, shared.Postfix));
            return;
        }
        // Nothing runs between this search and the creation, as the transport calls in one at a
        // time. Of two searchers the first creates, and the second then finds that room if it is
        // open, visible, not full and fits the filter.
        if (!TryFindRandom(session, OpCode.JoinOrCreateRoom, expectedMax, filterText, request.Lobby, out var room)) return;
        if (room != null) Admit(session, room);
        else Create(session, OpCode.JoinOrCreateRoom, request);
    }

    public void Create(ServerSession session, ref PacketReader reader)
    {
        var request = RoomRequest.Read(ref reader);
        reader.ExpectEnd();
        // The internal Create does not test for membership, so its callers must do so first.
        if (session.Room != null)
        {
            Fail(session, OpCode.CreateRoom, ErrorCodes.InvalidOperation, "Already in a room.");
            return;
        }
        if (_shared != null)
        {
            if (MayMake(session, OpCode.CreateRoom, request)) _shared.Place(this, session, OpCode.CreateRoom, Creating(PlaceMode.Create, session, request, 0, ""));
            return;
        }
        Create(session, OpCode.CreateRoom, request);
    }

    /// <summary>Failed joins by name are limited, and a blocked attempt is refused before any room is looked up.</summary>
    public void JoinByName(ServerSession session, ref PacketReader reader)
    {
        var name = reader.Name();
        reader.ExpectEnd();
        if (core.FailedJoins.IsBlocked(session, core.Now))
        {
            Fail(session, OpCode.JoinRoom, ErrorCodes.TooManyAttempts, FailedJoinLimiter.Refusal);
            return;
        }
        if (_shared != null)
        {
            JoinByNameShared(session, name);
            return;
        }
        var failure = JoinRefusal(session, name, out var room);
        if (failure is { } refusal)
        {
            // Being in a room already says nothing about the name, so it does not count as a
            // failed guess. A missing, closed or full room does.
            if (refusal.Code != ErrorCodes.InvalidOperation) core.FailedJoins.Failed(session, core.Now);
            Fail(session, OpCode.JoinRoom, refusal.Code, refusal.Message);
            return;
        }
        // The room is not null here: JoinRefusal returns null only after its lookup has succeeded.
        Admit(session, room!);
    }

    /// <summary>A client sent here by another server with a ticket for its place.</summary>
    public void Redeem(ServerSession session, ref PacketReader reader)
    {
        // The request the ticket answers; failures go back under this op code, so the client can
        // tell which request failed.
        var op = (OpCode)reader.Byte();
        var ticket = reader.Name();
        reader.ExpectEnd();
        // The cast accepts any byte, so the value is checked before a reply or the directory uses
        // it.
        if (op is not (OpCode.JoinRandomRoom or OpCode.CreateRoom or OpCode.JoinRoom or OpCode.JoinOrCreateRoom))
            throw new MalformedPacketException("A ticket answers a matchmaking request only.");
        if (_shared == null)
        {
            Fail(session, op, ErrorCodes.InvalidOperation, "This server shares no room directory.");
            return;
        }
        if (session.Room != null)
        {
            Fail(session, op, ErrorCodes.InvalidOperation, "Already in a room.");
            return;
        }
        _shared.Redeem(this, session, op, ticket);
    }

    private void JoinByNameShared(ServerSession session, string name)
    {
        // This path does not pass through TryFilter or JoinRefusal, so it needs its own membership
        // test.
        if (session.Room != null)
        {
            Fail(session, OpCode.JoinRoom, ErrorCodes.InvalidOperation, "Already in a room.");
            return;
        }
        var options = core.Options;
        var request = new PlaceRequest(PlaceMode.Name, World(session), Lobby.DefaultLobby, name)
        {
            Guesses = new FailedJoinLimit(session.Address, options.MaxFailedJoins, options.FailedJoinWindow),
        };
        var outcome = _shared!.Place(this, session, OpCode.JoinRoom, request);
        // The same failures count as on the local path: no such room, closed or full. Other
        // outcomes leave the limiter alone.
        if (outcome is PlaceOutcome.NotFound or PlaceOutcome.Closed or PlaceOutcome.Full) core.FailedJoins.Failed(session, core.Now);
    }

    private static string World(ServerSession session) => DirectoryKeys.World(session.World!.AppId, session.World.GameVersion);

    /// <summary>
    /// Carries the settings twice: Create as the parsed request, and Settings as bytes that
    /// RoomRequest.FromBytes can read back.
    /// </summary>
    private static PlaceRequest Creating(PlaceMode mode, ServerSession session, RoomRequest request, byte expectedMax, string filter) =>
        new(mode, World(session), request.Lobby, request.Name, expectedMax, filter) { Create = request, Settings = request.ToBytes() };

    /// <summary>False when the room could not be made (and the request was answered): it has no name, or more than a room keeps.</summary>
    private bool MayMake(ServerSession session, OpCode op, RoomRequest request)
    {
        if (request.Name.Length == 0)
        {
            Fail(session, op, ErrorCodes.InvalidOperation, "A room needs a name.");
            return false;
        }
        // Property table, listed names and open call names count together, and a request exactly
        // at the cap passes.
        if (request.StoredBytes <= core.Options.MaxRoomPropertyBytes) return true;
        Fail(session, op, ErrorCodes.ChangeRefused, PropertyWrites.SizeRefusal("A room", core.Options.MaxRoomPropertyBytes));
        return false;
    }

    /// <summary>False when the request was refused (and answered): the member is in a room already, or the filter does not read.</summary>
    private bool TryFilter(ServerSession session, OpCode op, string filterText, out RoomFilter filter)
    {
        // An out parameter needs a value before the early return; callers stop on false and do not
        // use it.
        filter = RoomFilter.Any;
        if (session.Room != null)
        {
            Fail(session, op, ErrorCodes.InvalidOperation, "Already in a room.");
            return false;
        }
        if (RoomFilter.TryParse(filterText, out filter, out var error)) return true;
        Fail(session, op, ErrorCodes.InvalidFilter, error);
        return false;
    }

    /// <summary>False when the request was refused (and answered); otherwise the picked room, or none.</summary>
    private bool TryFindRandom(ServerSession session, OpCode op, byte expectedMax, string filterText, Lobby lobby, out ServerRoom? room)
    {
        room = null;
        if (!TryFilter(session, op, filterText, out var filter)) return false;
        // An expectedMax of 0 takes rooms of any size, while 4 takes only those whose MaxPlayers
        // is exactly 4. The filter comes last, so ListedProperties is called only for rooms that
        // passed the other tests.
        var candidates = session.World!.Rooms.Values
            .Where(r => r.Lobby == lobby && r.IsOpen && r.IsVisible && !r.IsFull)
            .Where(r => expectedMax == 0 || r.MaxPlayers == expectedMax)
            .Where(r => filter.Matches(r.ListedProperties()))
            .ToList();
        // Next(3) gives 0, 1 or 2, so each candidate is equally likely. An empty list must be
        // skipped, since indexing it would throw.
        if (candidates.Count > 0) room = candidates[core.Random.Next(candidates.Count)];
        return true;
    }

    internal void Create(ServerSession session, OpCode op, RoomRequest request)
    {
        var world = session.World!;
        if (!MayMake(session, op, request)) return;
        // Names are unique within a world only: another app id or game version may use the same
        // one.
        if (world.Rooms.ContainsKey(request.Name))
        {
            Fail(session, op, ErrorCodes.GameIdAlreadyExists, "A room with this name exists already.");
            return;
        }
        var options = core.Options;
        // Zero asks for the server's default, which is not clamped. With bounds of, say, 5 and 60,
        // a request for 2 gives 5 and one for 300 gives 60. RoomRequest.Read has already thrown on
        // negative and non-finite values.
        var timeout = request.MemberTimeout > 0 ? Math.Clamp(request.MemberTimeout, options.MinMemberTimeout, options.MaxMemberTimeout) : options.MemberTimeout;
        var room = new ServerRoom(world, request.Name, request.Lobby, request.MaxPlayers, timeout) { IsOpen = request.IsOpen, IsVisible = request.IsVisible };
        // Starting values bypass RoomRules, which judge later changes only. A property the rules
        // fix cannot be added later if it is missing here.
        foreach (var (key, value) in request.Properties) room.Properties[key] = value;
        room.ListedNames.UnionWith(request.Listed);
        room.OpenCalls.UnionWith(request.OpenCalls);
        // Admit has to follow, because a room is removed only when its last member leaves; one
        // that never had a member would stay.
        world.Rooms[request.Name] = room;
        core.Log($"room created: {request.Name} ({world.AppId} {world.GameVersion}, {request.MaxPlayers} players)");
        Admit(session, room);
    }

    /// <summary>
    /// Visibility is not tested, so a hidden room can be joined by name. For a closed or full room
    /// the out value is set although the join is refused.
    /// </summary>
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
    internal void Admit(ServerSession session, ServerRoom room)
    {
        // Callers have already checked that the session may join; nothing is checked again here.
        // The actor number comes first because the snapshot is written for it.
        session.Actor = room.NextActor();
        session.Room = room;
        // Added at the end, which keeps Members in join order: RoomOperations lets only the first
        // member call on scene views.
        room.Members.Add(session);
        var snapshot = new PacketWriter(OpCode.JoinedRoom);
        room.WriteSnapshot(snapshot, session.Actor);
        core.Send(session, snapshot.Span);
        foreach (var cached in room.Cache) core.Send(session, cached.Packet);
        var entered = new PacketWriter(OpCode.MemberEntered).Int(session.Actor);
        WireValues.WriteTable(entered, session.Properties);
        core.SendToRoom(room, entered.Span, except: session);
        // Published last, so the directory is given the room with the joiner already in it.
        core.Directory?.Publish(room);
    }

    /// <summary>
    /// Only answers the request; the connection stays open, unlike with core.Refuse.
    /// </summary>
    internal void Fail(ServerSession session, OpCode op, short code, string message) =>
        core.Send(session, RoomOperations.Failure(op, code, message));
}
