using System.Globalization;
using System.Net;
using Rooms.Cluster;

namespace RoomServer;

/// <summary>
/// Where to listen, how many connections to hold and which room directory to share: "--port N", "--address A",
/// "--max-connections N", "--max-per-address N", "--directory redis://host:port", "--public-address H" and
/// "--directory-ttl S" on the command line, else ROOMS_PORT, ROOMS_ADDRESS, ROOMS_MAX_CONNECTIONS,
/// ROOMS_MAX_PER_ADDRESS, ROOMS_DIRECTORY, ROOMS_PUBLIC_ADDRESS and ROOMS_DIRECTORY_TTL, else loopback:7350,
/// the server's own limits and no directory (the server works alone).
/// </summary>
internal sealed record ServerSettings(IPAddress Address, int Port, int? MaxConnections, int? MaxPerAddress, DirectoryOptions? Directory)
{
    public const int DefaultPort = 7350;

    private const string RedisScheme = "redis://";

    public static ServerSettings From(string[] args)
    {
        var address = Setting(args, "--address", "ROOMS_ADDRESS");
        return new ServerSettings(
            string.IsNullOrEmpty(address) ? IPAddress.Loopback : IPAddress.Parse(address),
            Number(args, "--port", "ROOMS_PORT") ?? DefaultPort,
            Number(args, "--max-connections", "ROOMS_MAX_CONNECTIONS"),
            Number(args, "--max-per-address", "ROOMS_MAX_PER_ADDRESS"),
            DirectoryFrom(args));
    }

    private static DirectoryOptions? DirectoryFrom(string[] args)
    {
        var url = Setting(args, "--directory", "ROOMS_DIRECTORY");
        if (string.IsNullOrEmpty(url)) return null;
        if (!url.StartsWith(RedisScheme, StringComparison.OrdinalIgnoreCase) || url.Length == RedisScheme.Length)
            throw new FormatException("The room directory is given as redis://host:port.");
        var options = new DirectoryOptions
        {
            Endpoint = url[RedisScheme.Length..].TrimEnd('/'),
            PublicHost = Setting(args, "--public-address", "ROOMS_PUBLIC_ADDRESS"),
        };
        var ttl = Setting(args, "--directory-ttl", "ROOMS_DIRECTORY_TTL");
        return string.IsNullOrEmpty(ttl) ? options : options with { TimeToLive = double.Parse(ttl, CultureInfo.InvariantCulture) };
    }

    private static int? Number(string[] args, string option, string variable) =>
        Setting(args, option, variable) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

    private static string? Setting(string[] args, string option, string variable)
    {
        var at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : Environment.GetEnvironmentVariable(variable);
    }
}
