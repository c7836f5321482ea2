using Engine;
using Engine.Backends.RaylibBackend;
using Engine.Widgets;
using Pawnara;

namespace PawnaraTests;

/// <summary>
/// The game in the real window for the screenshot tests: frames of a sixtieth of a second of game
/// time, one in six drawn, as fast as the display takes them (no wait for the wall clock), and pictures
/// written into the run's screenshot folder (PAWNARA_SCREENSHOTS, else beside the tests).
/// </summary>
public sealed class ScreenshotWindow : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const int DrawnEvery = 6;
    private readonly RaylibHost host;
    private readonly string folder;
    private int stepped;
    private bool drawn;

    public ScreenshotWindow(WorldOptions options, int width = 540, int height = 960)
    {
        host = new RaylibHost(options, GameSetup.Register) { TargetFrameRate = 0 };
        host.Open(width, height);
        folder = ShotFolder();
    }

    public World World => host.World;

    public void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameTime)
            host.StepFrame(FrameTime, ++stepped % DrawnEvery == 0);
        drawn = stepped % DrawnEvery == 0;
    }

    // Drawing every frame costs most of a window test's time on a software display, and a shot
    // needs only its own frame. So one frame in six is drawn, which still draws every state a
    // screen passes through for longer than a glance, and a shot draws its frame if that was not.
    private void DrawLastFrame()
    {
        if (!drawn)
            host.DrawFrame();
        drawn = true;
    }

    /// <summary>
    /// Writes a picture of the window as it stands now, named after what it shows, and checks it:
    /// the frame is not blank, and every text given stands on screen where the layout puts its
    /// label, drawn in the label's own colour ("LOADING*": any text that begins so). So a black,
    /// shifted or wrongly tinted frame fails while the art may change around the texts.
    /// </summary>
    public void Shot(string name, params string[] textsShown)
    {
        var path = Path.Combine(folder, name + ".png");
        DrawLastFrame();
        host.Screenshot(path);
        var picture = PictureCodec.Decode(File.ReadAllBytes(path));
        Assert.True(picture != null, $"{name}: the picture was not written");
        Assert.True(DistinctColours(picture) >= 24, $"{name}: the frame is blank or nearly so");
        foreach (var text in textsShown)
            AssertDrawn(name, picture, text);
    }

    // Any one label showing the text will do: the menu behind a popup may show the same words.
    // A text ending in "*" stands for every text that begins with it (running dots, counters).
    private void AssertDrawn(string shot, Picture picture, string text)
    {
        var prefix = text.EndsWith('*') ? text[..^1] : null;
        var labels = host.World.Roots.SelectMany(r => r.GetComponentsInChildren<Label>())
            .Where(l => (prefix != null ? l.Text.StartsWith(prefix) : l.Text == text) && l.Alpha > 0.5f).ToList();
        Assert.True(labels.Count > 0, $"{shot}: no label shows \"{text}\"");
        var best = labels.Max(l => InkPixels(picture, l));
        Assert.True(best >= 12, $"{shot}: \"{text}\" is not drawn in its label's colour where its label stands ({best} pixels)");
    }

    private static int InkPixels(Picture picture, Label label)
    {
        var corners = label.WorldCorners();
        var scale = picture.Width / RaylibHost.DesignSize.X;
        var left = (int)MathF.Max(0, corners.Min(c => c.X) * scale);
        var top = (int)MathF.Max(0, corners.Min(c => c.Y) * scale);
        var right = (int)MathF.Min(picture.Width, corners.Max(c => c.X) * scale);
        var bottom = (int)MathF.Min(picture.Height, corners.Max(c => c.Y) * scale);
        var hits = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (Near(picture, x, y, label.Colour))
                    hits++;
        return hits;
    }

    private static bool Near(Picture picture, int x, int y, Rgba colour)
    {
        var i = (y * picture.Width + x) * 4;
        return MathF.Abs(picture.Rgba[i] / 255f - colour.R) + MathF.Abs(picture.Rgba[i + 1] / 255f - colour.G)
            + MathF.Abs(picture.Rgba[i + 2] / 255f - colour.B) < 0.12f;
    }

    private static int DistinctColours(Picture picture)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < picture.Rgba.Length && seen.Count < 64; i += 4 * 97)
            seen.Add(picture.Rgba[i] >> 3 << 10 | picture.Rgba[i + 1] >> 3 << 5 | picture.Rgba[i + 2] >> 3);
        return seen.Count;
    }

    /// <summary>Writes a picture of the whole window, the space beside the game's frame included, and reads it back.</summary>
    public Picture WindowShot(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        DrawLastFrame();
        host.WindowScreenshot(path);
        var picture = PictureCodec.Decode(File.ReadAllBytes(path));
        Assert.True(picture != null, $"{name}: the picture was not written");
        return picture;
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
