using Engine;
using Engine.Backends.RaylibBackend;
using Pawnara;

namespace PawnaraTests;

/// <summary>
/// The game in the real window for the screenshot tests: whole frames at 60 a second, and pictures
/// written into the run's screenshot folder (PAWNARA_SCREENSHOTS, else beside the tests).
/// </summary>
public sealed class ScreenshotWindow : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private readonly RaylibHost host;
    private readonly string folder;

    public ScreenshotWindow(WorldOptions options, int width = 540, int height = 960)
    {
        host = new RaylibHost(options, GameSetup.Register);
        host.Open(width, height);
        folder = ShotFolder();
    }

    public World World => host.World;

    public void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameTime)
            host.StepFrame(FrameTime);
    }

    /// <summary>Writes a picture of the window as it stands now, named after what it shows.</summary>
    public void Shot(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        host.Screenshot(path);
        Assert.True(File.Exists(path));
    }

    /// <summary>Writes a picture of the whole window, the space beside the game's frame included.</summary>
    public void WindowShot(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        host.WindowScreenshot(path);
        Assert.True(File.Exists(path));
    }

    public void Close() => host.Close();

    public void Dispose() => host.Dispose();

    private static string ShotFolder()
    {
        var dir = Environment.GetEnvironmentVariable("PAWNARA_SCREENSHOTS");
        if (string.IsNullOrEmpty(dir))
            dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
