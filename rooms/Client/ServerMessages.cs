/*
 * Turns each server packet into a change of the client's state followed, for most messages, by an
 * event for the game. Handle reads the leading op byte and passes the same reader by reference to
 * one decoder, which must take the fields in wire order. Decoders look up the current room or a
 * view first, and drop messages that no longer match anything. The only state kept here is a count
 * of leaves the server has not confirmed, which hides the old room's late messages.
 */
using Rooms.Protocol;

namespace Rooms;

/// <summary>Decodes what the server sends and applies it to the client's state before raising it.</summary>
internal sealed class ServerMessages(RoomClient client)
{
    /// <summary>
    /// Above zero, room messages still belong to a room the client has left. AwaitLeave raises it,
    /// LeftRoom lowers it and Reset clears it.
    /// </summary>
    private int _leavesUnconfirmed;

    public void Reset() => _leavesUnconfirmed = 0;

    public void AwaitLeave() => _leavesUnconfirmed++;

    public void Handle(ReadOnlySpan<byte> packet)
    {
        var reader = new PacketReader(packet);
        var op = (OpCode)reader.Byte();
        // Leaving one room and asking for another gives a count of 1; a MemberEntered arriving
        // before LeftRoom is dropped here, and once LeftRoom brings the count to 0 such messages
        // count again.
        if (_leavesUnconfirmed > 0 && IsRoomMessage(op)) return;
        switch (op)
        {
            case OpCode.Welcome: client.Welcomed(reader.Double()); break;
            case OpCode.Pong: client.Ponged(reader.Double(), reader.Double()); break;
            case OpCode.JoinedLobby: client.RaiseJoinedLobby(); break;
            case OpCode.JoinedRoom: JoinedRoom(ref reader); break;
            case OpCode.OperationFailed: Failed(ref reader); break;
            // The floor of 0 matters: an unexpected LeftRoom would otherwise give -1, and the next
            // AwaitLeave would only reach 0 and filter nothing.
            case OpCode.LeftRoom: _leavesUnconfirmed = Math.Max(0, _leavesUnconfirmed - 1); break;
            case OpCode.MemberEntered: MemberEntered(ref reader); break;
            case OpCode.MemberLeft: MemberLeft(ref reader); break;
            case OpCode.PlayerPropertiesChanged: PlayerPropertiesChanged(ref reader); break;
            case OpCode.RoomPropertiesChanged: RoomPropertiesChanged(ref reader); break;
            case OpCode.RoomFlagsChanged: RoomFlagsChanged(ref reader); break;
            case OpCode.Instantiated: Instantiated(ref reader); break;
            case OpCode.RemoteCallRelayed: RemoteCall(ref reader); break;
            case OpCode.HandOff: client.HandOffTo(new HandOff((OpCode)reader.Byte(), reader.Text(), reader.Int(), reader.Name())); break;
        }
    }

    /// <summary>
    /// LeftRoom must stay out of this list, or the count could never fall and room messages would
    /// be dropped until Reset.
    /// </summary>
    private static bool IsRoomMessage(OpCode op) => op is OpCode.MemberEntered or OpCode.MemberLeft or OpCode.PlayerPropertiesChanged
        or OpCode.RoomPropertiesChanged or OpCode.RoomFlagsChanged or OpCode.Instantiated or OpCode.RemoteCallRelayed;

    private void JoinedRoom(ref PacketReader reader)
    {
        var name = reader.Text();
        var lobby = new Lobby(reader.Text(), (LobbyType)reader.Byte());
        var room = new Room(client, name, lobby, reader.Int());
        room.ApplyFlags(reader.Bool(), reader.Bool());
        var actor = reader.Int();
        room.Merge(WireValues.ReadTable(ref reader));
        room.LobbyListedNames = WireValues.ReadNames(ref reader);
        room.OpenCalls = WireValues.ReadNames(ref reader);
        var members = reader.Int();
        // The local actor number is read before the members because ReadMember needs it to tell
        // which entry is this client.
        for (var i = 0; i < members; i++) room.Add(ReadMember(ref reader, actor));
        // The room is filled and entered before the event, so handlers find it complete.
        client.EnterRoom(room, actor);
        client.RaiseJoinedRoom();
    }

    private Player ReadMember(ref PacketReader reader, int localActor)
    {
        var actor = reader.Int();
        // The local player keeps its one object from room to room and only takes a new actor
        // number and properties; others get a new object.
        var player = actor == localActor ? client.LocalPlayer : new Player(client, actor, isLocal: false);
        player.ActorNumber = actor;
        player.Replace(WireValues.ReadTable(ref reader));
        return player;
    }

    private void Failed(ref PacketReader reader)
    {
        Fail((OpCode)reader.Byte(), new RoomError((short)reader.Int(), reader.Text()));
    }

    /// <summary>Raises the refusal of <paramref name="op"/> as the game knows it, whether the server or the client found it.</summary>
    public void Fail(OpCode op, RoomError error)
    {
        // An op without a case raises nothing.
        switch (op)
        {
            // The connection is refused or dropped; the close that follows carries this reason.
            case OpCode.Hello: client.RefusalReason = error; break;
            case OpCode.JoinRandomRoom: client.RaiseJoinRandomFailed(error); break;
            case OpCode.CreateRoom: client.RaiseCreateRoomFailed(error); break;
            case OpCode.JoinRoom: client.RaiseJoinRoomFailed(error); break;
            case OpCode.JoinOrCreateRoom: client.RaiseJoinOrCreateFailed(error); break;
            case OpCode.SetPlayerProperties or OpCode.SetRoomProperties or OpCode.SetRoomFlags or OpCode.Instantiate or OpCode.RemoteCall: client.RaiseRequestRefused(error); break;
        }
    }

    private void MemberEntered(ref PacketReader reader)
    {
        if (client.CurrentRoom is not { } room) return;
        var player = ReadMember(ref reader, client.LocalPlayer.ActorNumber);
        room.Add(player);
        client.RaiseMemberEntered(player);
    }

    /// <summary>The member goes first, then its objects, so their handlers still see whose they were.</summary>
    private void MemberLeft(ref PacketReader reader)
    {
        // An actor the room does not hold raises no event and removes no views.
        if (client.CurrentRoom is not { } room || !room.Remove(reader.Int(), out var player)) return;
        client.RaiseMemberLeft(player!);
        client.RemoveViewsOf(player!);
    }

    private void PlayerPropertiesChanged(ref PacketReader reader)
    {
        var actor = reader.Int();
        var changes = WireValues.ReadTable(ref reader);
        // The game receives only the changed entries, after they are merged, so the player already
        // shows the new values.
        if (client.CurrentRoom?.Find(actor) is not { } player) return;
        player.Merge(changes);
        client.RaisePlayerPropertiesChanged(player, changes);
    }

    private void RoomPropertiesChanged(ref PacketReader reader)
    {
        // Read only to move the reader on to the table.
        reader.Int();
        var changes = WireValues.ReadTable(ref reader);
        if (client.CurrentRoom is not { } room) return;
        room.Merge(changes);
        client.RaiseRoomPropertiesChanged(changes);
    }

    private void RoomFlagsChanged(ref PacketReader reader)
    {
        reader.Int();
        // Without a room the two flags are not even read, which is harmless as the reader ends
        // with this packet.
        client.CurrentRoom?.ApplyFlags(reader.Bool(), reader.Bool());
    }

    private void Instantiated(ref PacketReader reader)
    {
        var owner = reader.Int();
        var viewId = reader.Int();
        var template = reader.Text();
        var position = reader.Vector();
        var rotation = reader.Rotation();
        var group = reader.Byte();
        if (client.CurrentRoom?.Find(owner) is not { } player) return;
        // For the client's own object only the view id is passed on; adding a view is for objects
        // of other members.
        if (player.IsLocal)
        {
            client.OrderOwnView(viewId);
            return;
        }
        client.AddView(viewId, player, template, position, rotation, group);
    }

    private void RemoteCall(ref PacketReader reader)
    {
        var sender = reader.Int();
        var viewId = reader.Int();
        var method = reader.Text();
        reader.Byte();
        var args = WireValues.ReadArgs(ref reader);
        // A call may name a view this client does not have; it is counted and not delivered.
        if (client.FindView(viewId) is not { } view)
        {
            client.DroppedCalls++;
            return;
        }
        // The sender's number is passed beside the player, which is null when that member is not
        // in the room.
        view.Deliver(new RemoteCall(view, method, args, sender, client.CurrentRoom?.Find(sender)));
    }
}
