/*
 * Forwards each call to the asset store of whichever world is current at that moment, so nothing
 * is held here between calls.
 */
namespace Engine;

/// <summary>The current world's resources, for game code.</summary>
public static class Assets
{
    public static string? LoadText(string path) => World.Current.Assets.LoadText(path);
    public static byte[]? LoadBytes(string path) => World.Current.Assets.LoadBytes(path);
    public static AudioClip? LoadClip(string path) => World.Current.Assets.LoadClip(path);
    public static bool Exists(string path) => World.Current.Assets.Exists(path);
}
