using System.Numerics;
using Rooms;
using Rooms.Protocol;
using Rooms.ServerCore;
using Rooms.Time;
using Rooms.Transport;

namespace PawnaraFuzz;

/// <summary>
/// Packets as the room server receives them, on a core that already has two rooms: connection 1
/// owns room "a" with an object and a cached call in it, 2 is a member there, 3 is alone in room
/// "b", 4 is greeted but in no room and 5 has not greeted yet. Each step's tag picks the sender
/// (tag % 5 + 1); a tag from 0x80 to 0xEF drops that connection instead, or brings it back greeted,
/// and one of 0xF0 or more lets 1 to 16 seconds pass for the server's timers. The core must contain
/// every bad packet itself.
/// </summary>
public sealed class RoomServerTarget : IFuzzTarget
{
    public const int Connections = 5;
    public const string AppId = "pawnara";
    public const string Version = "1.24";

    public string Name => "room-server";

    public void Run(byte[] input)
    {
        var clock = new SimulatedClock();
        var core = new RoomServerCore(new NullServerTransport(), clock, new ServerOptions { Seed = 1 });
        core.Start();
        var connected = Prepare(core);
        foreach (var record in Records.Read(input))
        {
            var connection = record.Tag % Connections + 1;
            if (record.Tag < 0x80) core.OnReceived(connection, record.Payload);
            else if (record.Tag < 0xF0) Toggle(core, connected, connection);
            else Tick(core, clock, record.Tag - 0xEF);
        }
    }

    private static bool[] Prepare(RoomServerCore core)
    {
        var connected = new bool[Connections + 1];
        for (var c = 1; c <= Connections; c++)
        {
            core.OnConnected(c, Address(c));
            connected[c] = true;
        }
        for (var c = 1; c < Connections; c++) core.OnReceived(c, Hello());
        core.OnReceived(1, CreateRoom("a", 4, ["C1", "C2"], ["Chat"]));
        core.OnReceived(2, JoinRoom("a"));
        core.OnReceived(3, CreateRoom("b", 2, ["C1"], []));
        core.OnReceived(1, Instantiate(1001));
        core.OnReceived(1, Call(1, "Roll", CallTarget.AllCached, 3));
        // The set-up speaks the protocol by hand; should the protocol change under it, say so here
        // rather than fuzz a server that has no rooms.
        if (core.RoomCount != 2 || core.Stats.MalformedPackets != 0 || core.Stats.RejectedCalls != 0) throw new FuzzFailure("The set-up packets no longer make two rooms.");
        return connected;
    }

    private static void Tick(RoomServerCore core, SimulatedClock clock, int seconds)
    {
        clock.Advance(seconds);
        core.OnTick();
    }

    private static void Toggle(RoomServerCore core, bool[] connected, int connection)
    {
        if (connected[connection]) core.OnDisconnected(connection, DisconnectCause.Timeout);
        else
        {
            core.OnConnected(connection, Address(connection));
            core.OnReceived(connection, Hello());
        }
        connected[connection] = !connected[connection];
    }

    private static string Address(int connection) => "10.0.0." + connection;

    public static byte[] Hello() =>
        new PacketWriter(OpCode.Hello).Int(WireLimits.ProtocolVersion).Text(AppId).Text(Version).ToArray();

    public static byte[] CreateRoom(string name, byte max, string[] listed, string[] openCalls)
    {
        var packet = new PacketWriter(OpCode.CreateRoom).Text(name).Text("").Byte(0).Byte(max).Bool(true).Bool(true).Float(0);
        WireValues.WriteTable(packet, new Dictionary<string, object> { ["C1"] = 2, ["C2"] = 0, ["seed"] = 7L });
        WireValues.WriteNames(packet, listed);
        WireValues.WriteNames(packet, openCalls);
        return packet.ToArray();
    }

    public static byte[] JoinRoom(string name) => new PacketWriter(OpCode.JoinRoom).Text(name).ToArray();

    public static byte[] Instantiate(int viewId) =>
        new PacketWriter(OpCode.Instantiate).Int(viewId).Text("Token").Vector(Vector3.One).Rotation(Quaternion.Identity).Byte(0).ToArray();

    public static byte[] Call(int viewId, string method, CallTarget target, params object[] args)
    {
        var packet = new PacketWriter(OpCode.RemoteCall).Int(viewId).Text(method).Byte((byte)target);
        WireValues.WriteArgs(packet, args);
        return packet.ToArray();
    }
}
