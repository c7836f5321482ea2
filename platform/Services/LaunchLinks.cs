namespace Platform;

/// <summary>
/// Links the game was started with: "pawnara:" addresses on the command line, which is how the
/// desktop's URI scheme handler hands a link over. The link-attribution client takes them up
/// once it has a handler. Anything else on the command line, and over-long texts, are not links.
/// </summary>
public static class LaunchLinks
{
    public const string Scheme = "pawnara";
    public const int MaxLength = 2048;

    private static readonly Queue<string> pending = new();

    /// <summary>Keeps the arguments that are links of the game's scheme; the others are ignored.</summary>
    public static void Take(IEnumerable<string> args)
    {
        foreach (var arg in args)
            if (IsLink(arg))
                pending.Enqueue(arg);
    }

    public static bool IsLink(string? text) =>
        !string.IsNullOrEmpty(text) && text.Length <= MaxLength
        && text.StartsWith(Scheme + ":", StringComparison.OrdinalIgnoreCase)
        && Uri.TryCreate(text, UriKind.Absolute, out _);

    /// <summary>The next link not yet handed on, or none.</summary>
    public static bool TryNext(out string link) => pending.TryDequeue(out link!);

    internal static void Reset() => pending.Clear();
}
