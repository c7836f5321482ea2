/*
 * Runs the time query against a UDP socket on loopback that the test controls. A test that wants a
 * reply calls Answer first, because the query blocks its thread while a background task waits for
 * the datagram. Good builds a valid 48-byte NTP reply, and the failure cases spoil one detail of
 * it.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Pawnara;

namespace PawnaraTests.Framework.Services;

/// <summary>A UDP responder on loopback plays the time server: a good reply, none in time, or a bad one.</summary>
public sealed class NetworkTimeTests : IDisposable
{
    /// <summary>
    /// The half second is exactly 0x80000000 in the 32-bit fraction of an NTP stamp, so the times
    /// can be compared for equality without rounding.
    /// </summary>
    private static readonly DateTime ServerTime = new(2031, 5, 6, 7, 8, 9, 500, DateTimeKind.Utc);
    private readonly UdpClient responder = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly TestWorld world = new();

    public void Dispose()
    {
        responder.Dispose();
        world.Dispose();
    }

    private string Server => $"127.0.0.1:{((IPEndPoint)responder.Client.LocalEndPoint!).Port}";

    [Fact]
    public void AGoodReplyGivesTheServersTime()
    {
        Answer(static (query, reply) => Good(query, reply));

        var time = NetworkTime.Query(Server, TimeSpan.FromSeconds(5));

        Assert.Equal(ServerTime, time);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("client mode")]
    [InlineData("alarm")]
    [InlineData("stale")]
    [InlineData("no stamp")]
    public void AReplyThatDoesNotCheckOutIsAFailureNotATime(string fault)
    {
        Answer((query, reply) =>
        {
            Good(query, reply);
            // Each case spoils one thing in a valid reply, so a null result is down to that alone.
            // 0x1B has mode 3 (client) in its low three bits, 0xE4 has both leap bits set (clock
            // not synchronised), and the XOR makes the echoed stamp differ from the query's
            // whatever it was.
            return fault switch
            {
                "short" => 20,
                "client mode" => Set(reply, 0, 0x1B),
                "alarm" => Set(reply, 0, 0xE4),
                "stale" => Set(reply, 24, (byte)(reply[24] ^ 0xFF)),
                _ => Clear(reply, 40),
            };
        });

        Assert.Null(NetworkTime.Query(Server, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void NoReplyWithinTheTimeOutIsAFailure()
    {
        // Answer is not called, so the bound socket takes the query in but sends nothing back.
        Assert.Null(NetworkTime.Query(Server, TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void WithNoServerSetTheQueryAnswersNoneAtOnce()
    {
        // No settings file has been written in this world, so there is no server name to use.
        Assert.Null(PW_Util.GetNetworkTime());
        Assert.Null(NetworkTime.Query("", TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void TheServerComesFromTheSetting()
    {
        Directory.CreateDirectory(world.DataPath);
        File.WriteAllText(Path.Combine(world.DataPath, Platform.ServiceSettings.FileName), $"{{\"ntp_server\":\"{Server}\"}}");
        Answer(static (query, reply) => Good(query, reply));

        Assert.Equal(ServerTime, PW_Util.GetNetworkTime());
    }

    /// <summary>
    /// Serves a single datagram. The callback fills the 48-byte answer and returns how many of its
    /// bytes to send, which is how "short" cuts the reply to 20.
    /// </summary>
    private void Answer(Func<byte[], byte[], int> reply) => _ = Task.Run(async () =>
    {
        var received = await responder.ReceiveAsync();
        var answer = new byte[48];
        var length = reply(received.Buffer, answer);
        await responder.SendAsync(answer.AsMemory(0, length), received.RemoteEndPoint);
    });

    /// <summary>
    /// Echoes the query's transmit stamp (bytes 40 to 47) as the reply's originate stamp (bytes 24
    /// to 31), which ties the reply to its query. The transmit stamp counts seconds from 1900 in 32
    /// bits, so ServerTime has to lie before February 2036 to fit.
    /// </summary>
    private static int Good(byte[] query, byte[] reply)
    {
        reply[0] = 0x24;
        reply[1] = 2;
        Array.Copy(query, 40, reply, 24, 8);
        var sinceEra = ServerTime - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)sinceEra.TotalSeconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), 0x8000_0000);
        return 48;
    }

    private static int Set(byte[] reply, int at, byte value)
    {
        reply[at] = value;
        return 48;
    }

    private static int Clear(byte[] reply, int at)
    {
        Array.Clear(reply, at, 8);
        return 48;
    }
}
