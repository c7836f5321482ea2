/*
 * Reads the bot program's command line in one pass from left to right, over built-in defaults, and
 * stops at the first argument it cannot use.
 */
using System.Globalization;

namespace Pawnara.Bots;

/// <summary>The standalone program's command line: <c>--server host:port --bots N</c>.</summary>
public sealed record BotArguments(string Host, int Port, int Count)
{
    public const int DefaultCount = 16;

    /// <summary>
    /// On failure, parsed still holds the defaults plus whatever was read before the bad argument.
    /// A repeated option keeps its last value.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out BotArguments parsed, out string error)
    {
        parsed = new BotArguments("127.0.0.1", 7350, DefaultCount);
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            // Null after the last argument, so an option without its value fails its guard and
            // falls to the default case.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--server" when TrySplit(value, out var host, out var port):
                    parsed = parsed with { Host = host, Port = port };
                    i++;
                    break;
                // NumberStyles.None refuses signs and spaces, so "+4" fails to parse.
                case "--bots" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0:
                    parsed = parsed with { Count = count };
                    i++;
                    break;
                default:
                    error = $"not understood: {args[i]} {value}".TrimEnd();
                    return false;
            }
        }
        return true;
    }

    /// <summary>"host:port", "[::1]:7350" for an IPv6 literal.</summary>
    private static bool TrySplit(string? text, out string host, out int port)
    {
        host = "";
        port = 0;
        // The last colon splits, keeping an IPv6 literal whole: "[::1]:7350" splits at index 5
        // into "::1" and 7350.
        var colon = text?.LastIndexOf(':') ?? -1;
        if (text == null || colon <= 0 || !int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
            return false;
        host = text[..colon].Trim('[', ']');
        // "[]:80" gets this far but trims to an empty host.
        return host.Length > 0;
    }
}
