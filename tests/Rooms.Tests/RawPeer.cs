using Rooms.Protocol;
using Rooms.Transport;
using Rooms.Transport.Memory;

namespace Rooms.Tests;

/// <summary>A client that sends whatever bytes a test gives it, to play a hostile or broken peer.</summary>
internal sealed class RawPeer : IClientTransportListener
{
    private readonly MemoryClientTransport _transport;

    public RawPeer(SimRig rig, bool greet = true)
    {
        _transport = rig.Network.CreateClient();
        _transport.Connect(this);
        rig.Run(0.1);
        if (!greet) return;
        Send(new PacketWriter(OpCode.Hello).Int(WireLimits.ProtocolVersion).Text("pawnara").Text("1.24").ToArray());
        rig.Run(0.1);
    }

    public List<byte[]> Received { get; } = [];

    public DisconnectCause? Closed { get; private set; }

    public void Send(byte[] packet) => _transport.Send(packet);

    public void Poll() => _transport.Poll();

    void IClientTransportListener.OnConnected() { }

    void IClientTransportListener.OnReceived(ReadOnlySpan<byte> packet) => Received.Add(packet.ToArray());

    void IClientTransportListener.OnDisconnected(DisconnectCause cause) => Closed = cause;
}
