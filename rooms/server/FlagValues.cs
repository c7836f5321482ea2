using System.Globalization;

namespace RoomServer;

/// <summary>Reads each flag's text (given, or from its variable) into its type, naming the flag, or the variable it came from, when it does not read.</summary>
internal sealed class FlagValues(Func<ServerFlag, string?> text)
{
    public string? Text(ServerFlag flag) => text(flag) is { Length: > 0 } value ? value : null;

    public T Parse<T>(ServerFlag flag, T fallback, Func<string, T?> parse, string expected)
    {
        if (Text(flag) is not { } value) return fallback;
        return parse(value) ?? throw new FormatException($"{flag.Name} (or {flag.Variable}) must be {expected}, not \"{value}\"");
    }

    public int Number(ServerFlag flag, int fallback, int min, int max) =>
        Parse<int?>(flag, fallback, value => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : null, $"a whole number from {min} to {max}")!.Value;
}
