namespace Pawnara;

/// <summary>
/// Ids that documents hand us and that we put into resource paths. The engine already keeps a
/// path inside the resource root, but an id with a separator in it would still reach into
/// another folder of ours, so an id must be one plain name.
/// </summary>
public static class ResourceIds
{
    public static bool IsPlainName(string? id) =>
        !string.IsNullOrEmpty(id) && !id.Contains('/') && !id.Contains('\\') && !id.Contains("..") && !id.Contains('\0');

    /// <summary>The id when it is a plain name, else none.</summary>
    public static string? PlainOrNone(string? id) => IsPlainName(id) ? id : null;
}
