/*
 * Splits text at its last colon into host and port; Unbracket strips the brackets of an IPv6
 * literal, and ToString puts them back around a host that contains a colon.
 */
namespace Pawnara;

/// <summary>Where the room server listens, written "host:port" ("[::1]:7350" for an IPv6 literal).</summary>
public readonly record struct RoomServerAddress(string Host, int Port)
{
    public static bool TryParse(string? text, out RoomServerAddress address)
    {
        address = default;
        text = text?.Trim();
        var colon = text?.LastIndexOf(':') ?? -1;
        if (text == null || colon <= 0)
            return false;
        var host = Unbracket(text[..colon]);
        // A bare "::1:7350" gives host "::1" and is refused here: without brackets, address and
        // port cannot be told apart.
        if (host.Length == 0 || (host.Contains(':') && !text.StartsWith('[')) || host.Any(char.IsWhiteSpace))
            return false;
        // NumberStyles.None admits digits only, so "+80" or "80 1" fails.
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
            return false;
        address = new RoomServerAddress(host, port);
        return true;
    }

    private static string Unbracket(string host) =>
        host.Length >= 2 && host[0] == '[' && host[^1] == ']' ? host[1..^1] : host;

    public override string ToString() =>
        (Host.Contains(':') ? $"[{Host}]" : Host) + ":" + Port.ToString(CultureInfo.InvariantCulture);
}
