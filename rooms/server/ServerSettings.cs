using System.Globalization;
using System.Net;

namespace RoomServer;

/// <summary>
/// Where to listen and how many connections to hold: "--port N", "--address A", "--max-connections N" and
/// "--max-per-address N" on the command line, else ROOMS_PORT, ROOMS_ADDRESS, ROOMS_MAX_CONNECTIONS and
/// ROOMS_MAX_PER_ADDRESS, else loopback:7350 and the server's own limits.
/// </summary>
internal sealed record ServerSettings(IPAddress Address, int Port, int? MaxConnections, int? MaxPerAddress)
{
    public const int DefaultPort = 7350;

    public static ServerSettings From(string[] args)
    {
        var address = Setting(args, "--address", "ROOMS_ADDRESS");
        return new ServerSettings(
            string.IsNullOrEmpty(address) ? IPAddress.Loopback : IPAddress.Parse(address),
            Number(args, "--port", "ROOMS_PORT") ?? DefaultPort,
            Number(args, "--max-connections", "ROOMS_MAX_CONNECTIONS"),
            Number(args, "--max-per-address", "ROOMS_MAX_PER_ADDRESS"));
    }

    private static int? Number(string[] args, string option, string variable) =>
        Setting(args, option, variable) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

    private static string? Setting(string[] args, string option, string variable)
    {
        var at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : Environment.GetEnvironmentVariable(variable);
    }
}
