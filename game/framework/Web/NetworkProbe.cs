using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Orrin;

/// <summary>
/// Whether an address answers: an ICMP echo for a bare host where the system allows it, a timed TCP
/// connect where it does not or where the address names a port ("host:port", "[::1]:port").
/// </summary>
public static class NetworkProbe
{
    /// <summary>The port a bare host is connected to when ICMP is not allowed.</summary>
    public const int FallbackPort = 443;

    public static async Task<bool> Answers(string address, TimeSpan timeOut)
    {
        if (!TrySplit(address, out var host, out var port))
            return false;
        if (port > 0)
            return await Connects(host, port, timeOut);
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, (int)timeOut.TotalMilliseconds);
            return reply.Status == IPStatus.Success;
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException or InvalidOperationException or UnauthorizedAccessException)
        {
            // This machine's own address is always there; no port of it need be open to show that.
            return IsLoopback(host) || await Connects(host, FallbackPort, timeOut);
        }
    }

    public static bool TrySplit(string? address, out string host, out int port)
    {
        host = "";
        port = 0;
        if (string.IsNullOrWhiteSpace(address))
            return false;
        address = address.Trim();
        var colon = address.LastIndexOf(':');
        var bracketed = address.StartsWith('[');
        var hasPort = colon > 0 && (bracketed ? address[colon - 1] == ']' : address.IndexOf(':') == colon);
        if (!hasPort)
        {
            host = address.Trim('[', ']');
            return host.Length > 0;
        }
        if (!int.TryParse(address[(colon + 1)..], out port) || port is < 1 or > 65535)
            return false;
        host = address[..colon].Trim('[', ']');
        return host.Length > 0;
    }

    private static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip));

    private static async Task<bool> Connects(string host, int port, TimeSpan timeOut)
    {
        using var timer = new CancellationTokenSource(timeOut);
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(host, port, timer.Token);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }
}
