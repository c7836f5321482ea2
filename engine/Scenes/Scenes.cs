namespace Engine;

/// <summary>The current world's scenes, for game code.</summary>
public static class Scenes
{
    public static string CurrentName => World.Current.Scenes.CurrentName;
    public static void Load(string name) => World.Current.Scenes.Load(name);
}
