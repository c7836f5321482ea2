using Rooms;
using Rooms.Protocol;
using Rooms.Time;
using Rooms.Transport;

namespace PawnaraFuzz;

/// <summary>
/// Packets as the game's room client receives them from a server. Each step's tag says what
/// happens: below 0xC0 the payload arrives as a packet; 0xC0-0xCF the game leaves its room;
/// 0xD0-0xDF a second passes and the client dispatches; 0xE0 and up the connection drops and the
/// game connects again. A packet the client cannot decode may only raise the protocol's own
/// <see cref="MalformedPacketException"/>.
/// </summary>
public sealed class RoomClientTarget : IFuzzTarget
{
    public string Name => "room-client";

    public void Run(byte[] input)
    {
        var clock = new SimulatedClock();
        var client = new RoomClient(new NullClientTransport(), clock);
        var listener = (IClientTransportListener)client;
        var scene = client.RegisterSceneView(1);
        var calls = 0;
        scene.CallReceived += _ => calls++;
        client.ObjectInstantiated += view => view.CallReceived += _ => calls++;
        Open(client, listener);
        foreach (var record in Records.Read(input)) Step(client, listener, clock, record);
    }

    private static void Open(RoomClient client, IClientTransportListener listener)
    {
        client.Connect(RoomServerTarget.AppId, RoomServerTarget.Version);
        listener.OnConnected();
    }

    private static void Step(RoomClient client, IClientTransportListener listener, SimulatedClock clock, Record record)
    {
        switch (record.Tag)
        {
            case < 0xC0: Receive(listener, record.Payload); break;
            case < 0xD0: client.LeaveRoom(); break;
            case < 0xE0:
                clock.Advance(1);
                client.Dispatch();
                break;
            default:
                listener.OnDisconnected(DisconnectCause.Timeout);
                Open(client, listener);
                break;
        }
    }

    private static void Receive(IClientTransportListener listener, byte[] packet)
    {
        try
        {
            listener.OnReceived(packet);
        }
        catch (MalformedPacketException)
        {
        }
    }
}
