/*
 * Forwards to the App of whichever world is current at the moment of the call and holds no state
 * itself, so results can change after another world's MakeCurrent.
 */
namespace Engine;

/// <summary>The current world's application environment, for game code.</summary>
public static class App
{
    public static string DataPath => World.Current.App.DataPath;
    public static string CachePath => World.Current.App.CachePath;
    public static string DeviceId => World.Current.App.DeviceId;
    public static bool IsNetworkReachable => World.Current.App.IsNetworkReachable;
    public static System.Numerics.Vector2 ScreenSize => World.Current.App.ScreenSize;
    public static void Quit() => World.Current.App.Quit();

    public static bool KeepScreenAwake
    {
        get => World.Current.App.KeepScreenAwake;
        set => World.Current.App.KeepScreenAwake = value;
    }
}
