using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Packaged resources by path under the resource root, named without extension as the game names
/// them ("R_Pawnara/Store"). A missing resource gives null, never a crash; paths that would leave
/// the root are refused.
/// </summary>
public sealed class AssetStore(string root)
{
    private static readonly string[] Extensions = ["", ".json", ".txt", ".bytes", ".ogg", ".wav", ".png", ".ttf"];
    private readonly ConcurrentDictionary<string, AudioClip?> clips = new();

    public string Root { get; } = System.IO.Path.GetFullPath(root);

    /// <summary>The file behind a resource path, or null when there is none or the path is unsafe.</summary>
    public string? Resolve(string path, params string[] extensions)
    {
        if (!IsSafe(path))
        {
            Log.Error($"Resource path refused: '{path}'.");
            return null;
        }
        var baseFile = System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar));
        foreach (var ext in extensions.Length > 0 ? extensions : Extensions)
        {
            var f = baseFile + ext;
            if (File.Exists(f))
                return f;
        }
        return null;
    }

    /// <summary>True for a relative path of plain names: no rooted path, no "..", no backslash.</summary>
    public static bool IsSafe(string path)
    {
        if (string.IsNullOrEmpty(path) || System.IO.Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0'))
            return false;
        foreach (var part in path.Split('/'))
            if (part == ".." || part == ".")
                return false;
        return true;
    }

    public string? LoadText(string path)
    {
        var f = Resolve(path, ".json", ".txt", "");
        return f == null ? null : File.ReadAllText(f);
    }

    public byte[]? LoadBytes(string path)
    {
        var f = Resolve(path);
        return f == null ? null : File.ReadAllBytes(f);
    }

    public bool Exists(string path) => IsSafe(path) && Resolve(path) != null;

    /// <summary>An audio clip (ogg or wav) with its length; cached per path.</summary>
    public AudioClip? LoadClip(string path) => clips.GetOrAdd(path, p =>
    {
        var f = Resolve(p, ".ogg", ".wav");
        if (f == null)
        {
            Log.Error($"No audio clip at '{p}'.");
            return null;
        }
        var bytes = File.ReadAllBytes(f);
        var length = AudioLength.Of(bytes, System.IO.Path.GetExtension(f));
        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(f), f, bytes, length);
    });
}
