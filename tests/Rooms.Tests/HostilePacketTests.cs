/*
 * Sends the server packets no proper client would send and checks that each is dropped and counted
 * under the right statistic while the room keeps working. RawPeer writes bytes directly, past the
 * client's own checks, and greets the server first unless told not to. An ordinary member in the
 * same room serves as the witness that play goes on.
 */
using System.Numerics;
using Rooms.Protocol;

namespace Rooms.Tests;

public class HostilePacketTests
{
    /// <summary>
    /// Each entry breaks the decoding in its own way: nothing at all, an opcode without a body, a
    /// text length of 0xFFFF with two bytes behind it, a surplus byte after a complete join, or a
    /// Long with only four bytes. The pair 0xC3 0x28 is invalid UTF-8, since 0xC3 needs a
    /// continuation byte from 0x80 to 0xBF.
    /// </summary>
    public static TheoryData<byte[]> Malformed => new()
    {
        Array.Empty<byte>(),
        new byte[] { 200 },
        new byte[] { (byte)OpCode.JoinRoom },
        new byte[] { (byte)OpCode.JoinRoom, 0xFF, 0xFF, 1, 2 },
        new byte[] { (byte)OpCode.JoinRoom, 2, 0, 0xC3, 0x28 },
        new byte[] { (byte)OpCode.Hello, 1, 0, 0, 0, 1, 0, (byte)'a', 1, 0, (byte)'b' },
        new PacketWriter(OpCode.JoinRoom).Text("r").Byte(9).ToArray(),
        new PacketWriter(OpCode.RemoteCall).Int(1001).Text("M").Byte(0).Byte(1).Byte(99).ToArray(),
        new PacketWriter(OpCode.RemoteCall).Int(1001).Text("M").Byte(9).Byte(0).ToArray(),
        new PacketWriter(OpCode.RemoteCall).Int(1001).Byte(2).Byte(0).Byte(0xC3).Byte(0x28).Byte(0).Byte(0).ToArray(),
        new PacketWriter(OpCode.RemoteCall).Int(1001).Text("M").Byte(0).Byte(1).Byte((byte)ValueTag.Text).Byte(2).Byte(0).Byte(0xC3).Byte(0x28).ToArray(),
        new PacketWriter(OpCode.RemoteCall).Int(1001).Text("M").Byte(0).Byte(1).Byte((byte)ValueTag.Long).Int(5).ToArray(),
        new PacketWriter(OpCode.RemoteCall).Int(1001).Text("M").Byte(0).Byte(17).ToArray(),
        new PacketWriter(OpCode.SetPlayerProperties).Int(1).Byte(200).ToArray(),
        new PacketWriter(OpCode.SetRoomFlags).Byte(3).Byte(2).Byte(0).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedPacketIsDroppedAndCountedAndTheServerGoesOn(byte[] packet)
    {
        var rig = new SimRig();
        var member = rig.InRoom("r", new RoomOptions { MaxPlayers = 4 });
        var raw = new RawPeer(rig);
        // Joining first means the packet under test comes from a member, so it isn't dropped
        // merely for lacking a room.
        raw.Send(new PacketWriter(OpCode.JoinRoom).Text("r").ToArray());
        rig.Run(0.1);

        raw.Send(packet);
        rig.Run(0.1);

        Assert.Equal(1, rig.Server.Stats.MalformedPackets);
        // The sender keeps its place, so the count stays 2 and the late joiner makes it 3.
        Assert.Equal(2, member.CurrentRoom!.PlayerCount);
        var late = rig.Client();
        rig.JoinOrCreate(late, "r");
        Assert.Equal(3, late.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void AnOversizedPacketIsDroppedAndCounted()
    {
        var rig = new SimRig();
        var raw = new RawPeer(rig);

        // One byte above the limit is the smallest size that must be refused, and it counts as
        // oversized, not as malformed.
        raw.Send(new byte[WireLimits.MaxPacketBytes + 1]);
        rig.Run(0.1);

        Assert.Equal(1, rig.Server.Stats.OversizedPackets);
        Assert.Equal(0, rig.Server.Stats.MalformedPackets);
    }

    [Fact]
    public void AnythingBeforeTheGreetingIsDroppedAndAWrongGreetingIsRejected()
    {
        var rig = new SimRig();
        var raw = new RawPeer(rig, greet: false);
        raw.Send(new PacketWriter(OpCode.JoinRoom).Text("r").ToArray());
        // Only the early join counts as malformed; the greeting with version 99 closes the
        // connection instead.
        raw.Send(new PacketWriter(OpCode.Hello).Int(99).Text("pawnara").Text("1.24").ToArray());
        rig.Run(0.2);
        // The peer learns of the closing only by polling, so this must come before Closed is read.
        raw.Poll();

        Assert.Equal(1, rig.Server.Stats.MalformedPackets);
        Assert.Equal(Rooms.Transport.DisconnectCause.ConnectionClosed, raw.Closed);
        Assert.Equal(0, rig.Server.ConnectionCount);
    }

    [Fact]
    public void SeededRandomGarbageNeverBreaksTheServer()
    {
        var rig = new SimRig();
        var member = rig.InRoom("r", new RoomOptions { MaxPlayers = 4 });
        var raw = new RawPeer(rig);
        raw.Send(new PacketWriter(OpCode.JoinRoom).Text("r").ToArray());
        // The fixed seed makes every run send the same packets.
        var random = new Random(11);

        for (var i = 0; i < 2000; i++)
        {
            var packet = new byte[random.Next(1, 40)];
            random.NextBytes(packet);
            // Next excludes its upper bound, so the first byte runs from 1 to 12 while the rest
            // stays random.
            packet[0] = (byte)random.Next(1, 13);
            raw.Send(packet);
        }
        rig.Run(0.3);

        // A lower bound, not 2000, because some random packets may happen to decode.
        Assert.True(rig.Server.Stats.MalformedPackets > 1000);
        Assert.True(member.InRoom);
        // A property that makes the trip to the server and back shows the room still answers.
        member.CurrentRoom!.SetCustomProperties(new Dictionary<string, object> { ["alive"] = true });
        rig.Run(0.2);
        Assert.Equal(true, member.CurrentRoom.CustomProperties["alive"]);
    }

    [Fact]
    public void AMemberCannotClaimViewIdsOfAnotherMemberNorCallOnAMissingObject()
    {
        var rig = new SimRig();
        var owner = rig.InRoom("r", new RoomOptions { MaxPlayers = 4 });
        var seen = new List<int>();
        owner.ObjectInstantiated += v => seen.Add(v.ViewId);
        var raw = new RawPeer(rig);
        raw.Send(new PacketWriter(OpCode.JoinRoom).Text("r").ToArray());

        // The raw peer is member 2 and may use 2001 but neither 1001 nor 2000. The repeated 2001
        // is refused as taken and 5005 names no object, which makes four rejections and one object
        // seen.
        raw.Send(Instantiate(1001));
        raw.Send(Instantiate(2000));
        raw.Send(Instantiate(2001));
        raw.Send(Instantiate(2001));
        raw.Send(new PacketWriter(OpCode.RemoteCall).Int(5005).Text("M").Byte(0).Byte(0).ToArray());
        rig.Run(0.2);

        Assert.Equal([2001], seen);
        Assert.Equal(4, rig.Server.Stats.RejectedCalls);
    }

    private static byte[] Instantiate(int viewId) =>
        new PacketWriter(OpCode.Instantiate).Int(viewId).Text("Hero").Vector(Vector3.Zero).Rotation(Quaternion.Identity).Byte(0).ToArray();
}
