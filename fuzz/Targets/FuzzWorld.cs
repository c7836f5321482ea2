using Engine;

namespace PawnaraFuzz;

/// <summary>
/// A headless world over data and cache folders of this process's own, emptied for every input so
/// that one input's files never leak into the next. Resources are the game's packaged ones.
/// </summary>
public static class FuzzWorld
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "pawnara-fuzz", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string DataPath => Path.Combine(Root, "data");

    public static string CachePath => Path.Combine(Root, "cache");

    /// <summary>Empty folders and a new world over them, current on this thread.</summary>
    public static World Fresh()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(CachePath);
        return Reopen();
    }

    /// <summary>A new world over the same folders, as the next run of the game would see them.</summary>
    public static World Reopen()
    {
        Orrin.LocalStorage.ForgetInstances();
        return new World(new WorldOptions
        {
            Seed = 1,
            DataPath = DataPath,
            CachePath = CachePath,
            ResourcesPath = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
    }
}
