using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Pawnara;

/// <summary>
/// One simple network time query over NTP (RFC 4330). The reply counts only when it comes from
/// the server asked, in time, in server mode, unsynchronised-alarm free, and echoes the query's
/// own transmit stamp; anything else is a failure, never a time.
/// </summary>
public static class NetworkTime
{
    public const int Port = 123;
    private const int PacketSize = 48;
    private static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The server's UTC time; null when the server is not given, does not answer in time, or answers wrongly.</summary>
    public static DateTime? Query(string? server, TimeSpan timeOut)
    {
        if (!Orrin.NetworkProbe.TrySplit(server, out var host, out var port))
            return null;
        try
        {
            var address = Dns.GetHostAddresses(host).FirstOrDefault();
            return address == null ? null : Ask(new IPEndPoint(address, port > 0 ? port : Port), timeOut);
        }
        catch (SocketException e)
        {
            Engine.Log.Warning($"[NetworkTime] {server} not asked: {e.Message}");
            return null;
        }
    }

    private static DateTime? Ask(IPEndPoint server, TimeSpan timeOut)
    {
        using var socket = new Socket(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        var query = new byte[PacketSize];
        query[0] = 0x1B;
        RandomNumberGenerator.Fill(query.AsSpan(40, 8));
        socket.SendTo(query, server);
        var deadline = DateTime.UtcNow + timeOut;
        var reply = new byte[PacketSize * 2];
        while (true)
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !socket.Poll((int)Math.Max(1, left.TotalMicroseconds), SelectMode.SelectRead))
                return null;
            EndPoint from = new IPEndPoint(server.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
            var length = socket.ReceiveFrom(reply, ref from);
            // Datagrams from anyone but the server are not its reply; keep waiting for that.
            if (!from.Equals(server))
                continue;
            return Read(reply.AsSpan(0, length), query.AsSpan(40, 8));
        }
    }

    private static DateTime? Read(ReadOnlySpan<byte> reply, ReadOnlySpan<byte> sentStamp)
    {
        if (reply.Length < PacketSize)
            return null;
        var leap = reply[0] >> 6;
        var mode = reply[0] & 7;
        var stratum = reply[1];
        if (leap == 3 || mode != 4 || stratum is 0 or > 15 || !reply.Slice(24, 8).SequenceEqual(sentStamp))
            return null;
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[40..]);
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[44..]);
        if (seconds == 0 && fraction == 0)
            return null;
        var milliseconds = seconds * 1000L + fraction * 1000L / 0x1_0000_0000L;
        // Stamps wrap in 2036; one with the top bit clear is of the next era.
        if ((seconds & 0x8000_0000) == 0)
            milliseconds += 0x1_0000_0000L * 1000L;
        return Era0.AddMilliseconds(milliseconds);
    }
}
