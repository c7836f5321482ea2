namespace Engine;

/// <summary>The application's name, where the player's data and cache live, the device id, and the quit request.</summary>
public sealed class AppEnvironment
{
    private const int IdFileLimit = 64;
    private string? deviceId;

    public AppEnvironment(string? name, string? dataPath, string? cachePath)
    {
        Name = string.IsNullOrEmpty(name) ? ProgramName() : name;
        DataPath = dataPath ?? DefaultDataPath(Name);
        CachePath = cachePath ?? DefaultCachePath(Name);
    }

    /// <summary>The window title and the folder name under the user's data and cache folders.</summary>
    public string Name { get; }

    /// <summary>The player's private data folder.</summary>
    public string DataPath { get; }

    /// <summary>The per-user cache folder; never a temporary directory shared between users.</summary>
    public string CachePath { get; }

    public bool QuitRequested { get; private set; }
    public bool KeepScreenAwake { get; set; }
    public bool HasFocus { get; internal set; } = true;

    /// <summary>Whether the network is reachable: kept current by the game's reachability check; true until it first reports.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>The window's size in screen pixels; the window host keeps it current, headless it is the design size.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(720, 1280);

    /// <summary>The text last copied; a window host passes it on to the desktop's clipboard.</summary>
    public string ClipboardText { get; private set; } = "";

    /// <summary>Set by a window host: where a copy goes besides <see cref="ClipboardText"/>.</summary>
    public Action<string>? ClipboardSink { get; set; }

    public void CopyToClipboard(string text)
    {
        ClipboardText = text;
        ClipboardSink?.Invoke(text);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>An id made once at random and kept in the data folder.</summary>
    public string DeviceId => deviceId ??= LoadOrMakeDeviceId();

    private string LoadOrMakeDeviceId()
    {
        var file = System.IO.Path.Combine(DataPath, "device-id");
        try
        {
            if (KeptId(file) is { } kept)
                return kept;
            Directory.CreateDirectory(DataPath);
            var id = Guid.NewGuid().ToString("N");
            File.WriteAllText(file, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device id not kept: {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }

    // Only an id of the form this class makes is taken; anything else (damage, a stray huge
    // file) is replaced, and is never read whole.
    private static string? KeptId(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Length > IdFileLimit)
            return null;
        var text = File.ReadAllText(file).Trim();
        return Guid.TryParseExact(text, "N", out _) ? text : null;
    }

    private static string ProgramName() => System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "App";

    private static string LocalDataRoot() => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);

    private static string DefaultDataPath(string name) => System.IO.Path.Combine(LocalDataRoot(), name);

    private static string DefaultCachePath(string name)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(LocalDataRoot(), name, "Cache");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : System.IO.Path.Combine(home, ".cache");
        return System.IO.Path.Combine(root, name);
    }
}
