namespace Orrin;

/// <summary>The application's files directories as canonical paths.</summary>
public static class PathHolder
{
    /// <summary>The private data folder. Read from the running world each time, so every world (and test) has its own.</summary>
    public static string SavePath => Path.GetFullPath(Engine.App.DataPath);

    /// <summary>A desktop has no separate external files folder; the private one serves.</summary>
    public static string ExternalSavePath => SavePath;
}
