/*
 * Turns the command line into a checked host, port and bot count, starting from the defaults and
 * replacing them flag by flag. TryParse walks the arguments in pairs, TryApply checks one value
 * and TrySplit cuts the address. Help flags are unknown to TryParse, so AsksForHelp has to be
 * asked first.
 */
using System.Globalization;

namespace Pawnara.Bots;

/// <summary>The standalone program's command line: <c>--server host:port --bots N</c>, each checked, or <c>--help</c>.</summary>
public sealed record BotArguments(string Host, int Port, int Count)
{
    public const int DefaultCount = 16;
    public const string DefaultServer = "127.0.0.1:7350";

    public static string Usage => string.Join('\n',
        "usage: dotnet run --project bots -- [--server host:port] [--bots N]",
        $"  --server host:port   the room server to play on, [::1]:7350 for an IPv6 literal ({DefaultServer})",
        $"  --bots N             bots kept connected ({DefaultCount})",
        "  --help               this text");

    public static bool AsksForHelp(IReadOnlyList<string> args) => args.Any(a => a is "--help" or "-h");

    /// <summary>False with one line naming the flag that is unknown, has no value or a bad one.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out BotArguments parsed, out string error)
    {
        // The result is ignored, so DefaultServer must stay a valid host:port; otherwise the
        // defaults become an empty host or a bad port.
        TrySplit(DefaultServer, out var defaultHost, out var defaultPort);
        parsed = new BotArguments(defaultHost, defaultPort, DefaultCount);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] is not ("--server" or "--bots"))
            {
                error = $"unknown flag {args[i]} (--help lists them)";
                return false;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{args[i]} needs a value";
                return false;
            }
            // Arguments evaluate left to right: the flag is read before the increment, its value
            // after, so on failure the flag sits at i - 1. A repeated flag overrides the earlier
            // one.
            if (!TryApply(ref parsed, args[i], args[++i]))
            {
                error = args[i - 1] == "--server" ? $"--server must be host:port, not \"{args[i]}\"" : $"--bots must be a whole number above 0, not \"{args[i]}\"";
                return false;
            }
        }
        return true;
    }

    private static bool TryApply(ref BotArguments parsed, string flag, string value)
    {
        if (flag == "--server")
        {
            if (!TrySplit(value, out var host, out var port)) return false;
            parsed = parsed with { Host = host, Port = port };
            return true;
        }
        // NumberStyles.None takes digits only, so "+5", "-5" and " 5" fail, as does a number too
        // large for an int.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0) return false;
        parsed = parsed with { Count = count };
        return true;
    }

    /// <summary>"host:port", "[::1]:7350" for an IPv6 literal.</summary>
    private static bool TrySplit(string? text, out string host, out int port)
    {
        host = "";
        port = 0;
        // The last colon separates the port, so "[::1]:7350" splits at index 5 into "[::1]" and
        // 7350, and the brackets are trimmed to leave "::1".
        var colon = text?.LastIndexOf(':') ?? -1;
        if (text == null || colon <= 0 || !int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
            return false;
        host = text[..colon].Trim('[', ']');
        return host.Length > 0;
    }
}
