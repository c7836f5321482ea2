using System.Globalization;
using System.Net;

namespace RoomServer;

/// <summary>Where to listen: "--port N" and "--address A" on the command line, else ROOMS_PORT and ROOMS_ADDRESS, else loopback:7350.</summary>
internal sealed record ServerSettings(IPAddress Address, int Port)
{
    public const int DefaultPort = 7350;

    public static ServerSettings From(string[] args)
    {
        var port = Option(args, "--port") ?? Environment.GetEnvironmentVariable("ROOMS_PORT");
        var address = Option(args, "--address") ?? Environment.GetEnvironmentVariable("ROOMS_ADDRESS");
        return new ServerSettings(
            string.IsNullOrEmpty(address) ? IPAddress.Loopback : IPAddress.Parse(address),
            string.IsNullOrEmpty(port) ? DefaultPort : int.Parse(port, CultureInfo.InvariantCulture));
    }

    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
