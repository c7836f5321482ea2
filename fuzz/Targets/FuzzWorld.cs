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

    /// <summary>A scratch file of this process's own, for readers that take a path.</summary>
    public static string ScratchFile(string name)
    {
        Directory.CreateDirectory(Root);
        return Path.Combine(Root, name);
    }

    /// <summary>Removes everything the targets wrote, for a caller that is done with them.</summary>
    public static void Remove()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }

    /// <summary>Empty folders and a new world over them, current on this thread.</summary>
    public static World Fresh()
    {
        Remove();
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
