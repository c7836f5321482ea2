/*
 * Turns command-line arguments and environment variables into one checked settings record. Read
 * pairs the arguments by flag name, then Build asks a FlagValues for each setting, with a lookup
 * that tries the arguments before the environment. A refusal at any of these steps is thrown as a
 * FormatException, which Read turns into null and an error line. The flag table serves both the
 * parsing and the usage text.
 */
using System.Globalization;
using System.Net;
using Rooms.Cluster;
using Rooms.ServerCore;

namespace RoomServer;

/// <summary>
/// Where to listen, how many connections to hold and which room directory to share, from the command line or
/// else the environment. Every setting is checked here, so a typing slip ends the start with one line naming
/// it rather than a server running on settings nobody asked for.
/// </summary>
internal sealed record ServerSettings(IPAddress Address, int Port, int MaxConnections, int MaxPerAddress, DirectoryOptions? Directory)
{
    public const int DefaultPort = 7350;

    private const string RedisScheme = "redis://";

    /// <summary>
    /// Must stay above the flags: static fields are initialized in textual order, and two flags
    /// read this for their default text. Flags, in turn, must follow every flag it lists.
    /// </summary>
    private static readonly ServerOptions Defaults = new();

    /// <summary>
    /// The default given here is only printed in the usage text; the address used in its absence is
    /// the fallback in Build, so change both together.
    /// </summary>
    private static readonly ServerFlag AddressFlag = new("--address", "ROOMS_ADDRESS", "A", "127.0.0.1", "the IP address to listen on");
    private static readonly ServerFlag PortFlag = new("--port", "ROOMS_PORT", "N", $"{DefaultPort}", "the UDP port to listen on, 0 for any free one");
    private static readonly ServerFlag MaxConnectionsFlag = new("--max-connections", "ROOMS_MAX_CONNECTIONS", "N", $"{Defaults.MaxConnections}", "connections held at once");
    private static readonly ServerFlag MaxPerAddressFlag = new("--max-per-address", "ROOMS_MAX_PER_ADDRESS", "N", $"{Defaults.MaxConnectionsPerAddress}", "connections from one address at once");
    private static readonly ServerFlag DirectoryFlag = new("--directory", "ROOMS_DIRECTORY", "redis://host:port", "none: the server works alone", "the room directory shared with other servers");
    private static readonly ServerFlag PublicAddressFlag = new("--public-address", "ROOMS_PUBLIC_ADDRESS", "H", "the listening address", "the address the directory sends clients to");
    private static readonly ServerFlag TimeToLiveFlag = new("--directory-ttl", "ROOMS_DIRECTORY_TTL", "S", "6", "seconds the server stays listed without renewing");

    private static readonly ServerFlag[] Flags = [AddressFlag, PortFlag, MaxConnectionsFlag, MaxPerAddressFlag, DirectoryFlag, PublicAddressFlag, TimeToLiveFlag];

    /// <summary>
    /// Matches at any position and has to be asked before Read, which would refuse --help as an
    /// unknown flag.
    /// </summary>
    public static bool AsksForHelp(IReadOnlyList<string> args) => args.Any(a => a is "--help" or "-h");

    public static string Usage() => string.Join('\n',
        ["usage: dotnet run --project rooms/server -- [flags]", "A flag left out is read from its environment variable, else its default:", .. Flags.Select(f => f.Usage), "  --help                             this text"]);

    /// <summary>The settings, or null and the one line that says which flag or variable is wrong.</summary>
    public static ServerSettings? Read(IReadOnlyList<string> args, Func<string, string?> environment, out string error)
    {
        try
        {
            error = "";
            var given = Given(args);
            // A flag that was given hides its variable even when its value is empty; FlagValues
            // then takes the fallback, not the environment.
            string? Value(ServerFlag flag) => given.TryGetValue(flag.Name, out var value) ? value : environment(flag.Variable);
            return Build(new FlagValues(Value));
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
    }

    private static ServerSettings Build(FlagValues values)
    {
        var address = values.Parse(AddressFlag, IPAddress.Loopback, text => IPAddress.TryParse(text, out var a) ? a : null, "an IP address");
        var settings = new ServerSettings(
            address,
            values.Number(PortFlag, DefaultPort, 0, 65535),
            values.Number(MaxConnectionsFlag, Defaults.MaxConnections, 1, int.MaxValue),
            values.Number(MaxPerAddressFlag, Defaults.MaxConnectionsPerAddress, 1, int.MaxValue),
            DirectoryFrom(values));
        if (settings.Directory is { PublicHost: null or "" } && (address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any)))
            throw new FormatException($"{AddressFlag.Name} {address} with {DirectoryFlag.Name} needs {PublicAddressFlag.Name}: clients cannot be sent to every address");
        return settings;
    }

    private static DirectoryOptions? DirectoryFrom(FlagValues values)
    {
        var endpoint = values.Parse<string?>(DirectoryFlag, null, RedisEndpoint, "redis://host:port");
        if (endpoint == null) return null;
        var options = new DirectoryOptions { Endpoint = endpoint, PublicHost = values.Text(PublicAddressFlag) };
        // The null fallback marks an absent setting, so DirectoryOptions keeps its own time to
        // live. The finite check is needed because double.TryParse also accepts NaN and Infinity;
        // 1.5 passes, 0 is refused.
        var ttl = values.Parse<double?>(TimeToLiveFlag, null, text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0 ? s : null, "a number of seconds above 0");
        return ttl is { } seconds ? options with { TimeToLive = seconds } : options;
    }

    private static string? RedisEndpoint(string url)
    {
        if (!url.StartsWith(RedisScheme, StringComparison.OrdinalIgnoreCase)) return null;
        var endpoint = url[RedisScheme.Length..].TrimEnd('/');
        var colon = endpoint.LastIndexOf(':');
        var hasPort = colon > 0 && int.TryParse(endpoint[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is >= 1 and <= 65535;
        return hasPort ? endpoint : null;
    }

    /// <summary>Flag and value pairs; anything that is not a known flag followed by its value is refused.</summary>
    private static Dictionary<string, string> Given(IReadOnlyList<string> args)
    {
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var flag = Flags.FirstOrDefault(f => f.Name == args[i]) ?? throw new FormatException($"unknown flag {args[i]} (--help lists them)");
            if (i + 1 >= args.Count) throw new FormatException($"{flag.Name} needs a value: {flag.Name} {flag.Value}");
            // Steps past the value, so the next turn starts at a flag. The value is taken as it
            // stands, even if it looks like a flag, and a repeated flag keeps its last value.
            given[flag.Name] = args[++i];
        }
        return given;
    }
}
