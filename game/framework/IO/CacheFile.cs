namespace Orrin;

/// <summary>
/// Files in the per-user cache folder by resource name. A name that would leave the folder
/// (a rooted path, "..", a backslash) names no file, so a document can never be read from
/// elsewhere on the machine.
/// </summary>
public static class CacheFile
{
    /// <summary>The full path of the name inside the cache folder, or null when the name is unsafe.</summary>
    public static string? PathOf(string resourceName)
    {
        if (!AssetStore.IsSafe(resourceName))
            return null;
        var root = Path.GetFullPath(App.CachePath);
        var full = Path.GetFullPath(Path.Combine(root, resourceName.Replace('/', Path.DirectorySeparatorChar)));
        var inside = full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : null;
    }
}
