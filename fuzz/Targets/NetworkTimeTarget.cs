using System.Net;
using System.Net.Sockets;
using Pawnara;

namespace PawnaraFuzz;

/// <summary>
/// The network time reply, sent by a responder on loopback to the game's own query. The first byte
/// says whether the responder echoes the query's transmit stamp into the reply (odd) as a server
/// does, so inputs can get past that check; the rest is the reply. The query gives a time or none;
/// nothing may escape it.
/// </summary>
public sealed class NetworkTimeTarget : IFuzzTarget
{
    private static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(2);

    public string Name => "network-time";

    public void Run(byte[] input)
    {
        if (input.Length == 0) return;
        using var responder = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        responder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)responder.LocalEndPoint!).Port;
        var answer = Task.Run(() => Answer(responder, input));
        NetworkTime.Query("127.0.0.1:" + port, TimeOut);
        answer.Wait();
    }

    private static void Answer(Socket responder, byte[] input)
    {
        var query = new byte[48];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        responder.ReceiveFrom(query, ref from);
        var reply = input.AsSpan(1).ToArray();
        if ((input[0] & 1) == 1 && reply.Length >= 32) query.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
        responder.SendTo(reply, from);
    }
}
