using Engine;

namespace PawnaraTests;

/// <summary>
/// A headless world over fresh data and cache folders, with the game's static state forgotten.
/// Resources come from a fresh folder too, or, with <c>gameResources</c>, from the game's own
/// packaged ones beside the tests (never write into those).
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "pawnara-tests", Guid.NewGuid().ToString("N"));

    public TestWorld(int seed = 7, bool gameResources = false)
    {
        DataPath = Path.Combine(root, "data");
        CachePath = Path.Combine(root, "cache");
        ResourcesPath = gameResources ? Path.Combine(AppContext.BaseDirectory, "Resources") : Path.Combine(root, "resources");
        Directory.CreateDirectory(ResourcesPath);
        GameState.Forget();
        Host = new HeadlessHost(new WorldOptions { Seed = seed, DataPath = DataPath, CachePath = CachePath, ResourcesPath = ResourcesPath });
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataPath { get; }
    public string CachePath { get; }
    public string ResourcesPath { get; }

    /// <summary>Writes a packaged resource, e.g. ("R_Pawnara/Store", "{...}") as R_Pawnara/Store.json.</summary>
    public void AddResource(string name, string text) => WriteFile(Path.Combine(ResourcesPath, name + ".json"), text);

    /// <summary>Writes a file into the cache folder under the resource name, without extension.</summary>
    public void AddCacheFile(string name, string text) => WriteFile(Path.Combine(CachePath, name), text);

    /// <summary>A new world over the same folders, as the next run of the game would see them.</summary>
    public HeadlessHost Restart()
    {
        GameState.Forget();
        return new HeadlessHost(new WorldOptions { Seed = 8, DataPath = DataPath, CachePath = CachePath, ResourcesPath = ResourcesPath });
    }

    public void Dispose()
    {
        GameState.Forget();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
    }

    private static void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
