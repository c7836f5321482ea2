using Rooms.Protocol;

namespace Rooms.ServerCore;

/// <summary>The settings of a room to create, as a create or a join-or-create request carries them.</summary>
internal sealed record RoomRequest(
    string Name, Lobby Lobby, byte MaxPlayers, bool IsVisible, bool IsOpen, double MemberTimeout,
    Dictionary<string, object> Properties, string[] Listed, string[] OpenCalls)
{
    /// <summary>What the room would keep of this request against its property cap.</summary>
    public int StoredBytes => ServerCore.StoredBytes.Table(Properties) + ServerCore.StoredBytes.Names(Listed) + ServerCore.StoredBytes.Names(OpenCalls);

    public static RoomRequest Read(ref PacketReader reader)
    {
        var name = reader.Name();
        var lobby = new Lobby(reader.Name(), (LobbyType)reader.Byte());
        var max = reader.Byte();
        var visible = reader.Bool();
        var open = reader.Bool();
        var timeout = reader.Float();
        var properties = WireValues.ReadTable(ref reader);
        var listed = WireValues.ReadNames(ref reader);
        var openCalls = WireValues.ReadNames(ref reader);
        if (!float.IsFinite(timeout) || timeout < 0) throw new MalformedPacketException("Bad member time-out.");
        return new RoomRequest(name, lobby, max, visible, open, timeout, properties, listed, openCalls);
    }

    /// <summary>The request as <see cref="Read"/> takes it, behind one op code byte: what the directory keeps for a room another server makes.</summary>
    public byte[] ToBytes()
    {
        var writer = new PacketWriter(OpCode.CreateRoom).Text(Name).Text(Lobby.Name).Byte((byte)Lobby.Type)
            .Byte(MaxPlayers).Bool(IsVisible).Bool(IsOpen).Float((float)MemberTimeout);
        WireValues.WriteTable(writer, Properties);
        WireValues.WriteNames(writer, Listed);
        WireValues.WriteNames(writer, OpenCalls);
        return writer.ToArray();
    }

    public static RoomRequest FromBytes(byte[] bytes)
    {
        var reader = new PacketReader(bytes);
        reader.Byte();
        var request = Read(ref reader);
        reader.ExpectEnd();
        return request;
    }
}
