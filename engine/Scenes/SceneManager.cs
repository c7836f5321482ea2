namespace Engine;

/// <summary>
/// Scenes are builders registered by name. Loading happens at the end of the frame: every object
/// that does not survive scene loads is destroyed, the builder runs, then Loaded is raised.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<World>> builders = new();
    private readonly World world;
    private string? pending;

    internal SceneManager(World world) => this.world = world;

    public string CurrentName { get; private set; } = "";
    public string? PendingName => pending;

    /// <summary>Raised after a scene is built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<World> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for the scene to load at the end of this frame. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"No scene named '{name}'.");
            return;
        }
        pending = name;
    }

    /// <summary>Loads at once; hosts use it for the first scene.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        RunPendingLoad();
    }

    internal void RunPendingLoad()
    {
        if (pending == null)
            return;
        var name = pending;
        pending = null;
        world.DestroyAllExceptSurvivors();
        CurrentName = name;
        try
        {
            builders[name](world);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}");
        }
        try
        {
            Loaded?.Invoke(name);
        }
        catch (Exception e)
        {
            Log.Error($"A scene-loaded listener failed: {e}");
        }
    }
}
