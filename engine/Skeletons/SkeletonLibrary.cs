using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine.Skeletons;

/// <summary>
/// Skeleton documents of one world, loaded from its resources by path (the game's ids are
/// "R_Pawnara/Skeleton/{id}") and kept for the world's life, so each is read once. A missing or
/// malformed document gives none and logs an error naming it; it is not kept, so a later request
/// tries again.
/// </summary>
public sealed class SkeletonLibrary
{
    private static readonly ConditionalWeakTable<World, SkeletonLibrary> Libraries = new();
    private readonly Dictionary<string, SkeletonData> cache = new(StringComparer.Ordinal);
    private readonly World world;

    private SkeletonLibrary(World world) => this.world = world;

    public static SkeletonLibrary Of(World world) => Libraries.GetValue(world, static w => new SkeletonLibrary(w));
    public static SkeletonLibrary Current => Of(World.Current);

    public int Count => cache.Count;

    public bool IsLoaded(string path) => cache.ContainsKey(path);

    /// <summary>The document at the path, from the cache or read now; null (and an error logged) when it cannot be had.</summary>
    public SkeletonData? Get(string path)
    {
        if (cache.TryGetValue(path, out var data))
            return data;
        data = Read(path);
        if (data != null)
            cache[path] = data;
        return data;
    }

    /// <summary>
    /// A timed routine for the caller to start and wait for: at once it finds the document and,
    /// when there is one, hands it to onLoaded; then it waits one frame and ends. onLoaded is never
    /// called with none.
    /// </summary>
    public IEnumerator Load(string path, Action<SkeletonData>? onLoaded)
    {
        var data = Get(path);
        if (data != null)
            onLoaded?.Invoke(data);
        yield return new WaitSeconds(0f);
    }

    /// <summary>Reads the document afresh, bypassing the cache, for callers that keep their own; null (logged) when it cannot be had.</summary>
    public SkeletonData? Read(string path)
    {
        var text = world.Assets.LoadText(path);
        if (text == null)
        {
            Log.Error($"No skeleton document at '{path}'.");
            return null;
        }
        try
        {
            return SkeletonDocument.Parse(text, path);
        }
        catch (SkeletonDocumentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
