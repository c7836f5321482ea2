/*
 * Supplies the widget tests with a temporary resource folder, a headless host that reads from it,
 * and a shortcut for making sprites. The constructor writes the pictures with Png and then the
 * manifest that names them, so all files exist before Headless builds a world. Dispose deletes the
 * whole folder.
 */
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>
/// A fresh resource folder per test with a tiny sprite manifest: "white" (8 × 8, plain white),
/// "frame" (24 × 24, a dark border 6 pixels wide round a white middle, sliced by 6) and "halves"
/// (16 × 8, left half red, right half blue, to see mirroring).
/// </summary>
public sealed class WidgetFixture : IDisposable
{
    public WidgetFixture()
    {
        // The GUID keeps test classes that run in parallel out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "pawnara-widgets-" + Guid.NewGuid().ToString("N"));
        var sprites = Path.Combine(Root, "Sprites");
        Directory.CreateDirectory(sprites);
        Png.Write(Path.Combine(sprites, "white.png"), 8, 8, (_, _) => Rgba.White);
        // The far edges start at 24 - 6 = 18, so the dark rim matches the border of 6 given in the
        // manifest below.
        Png.Write(Path.Combine(sprites, "frame.png"), 24, 24, (x, y) => x < 6 || y < 6 || x >= 18 || y >= 18 ? new Rgba(0.1f, 0.1f, 0.1f) : Rgba.White);
        Png.Write(Path.Combine(sprites, "halves.png"), 16, 8, (x, _) => x < 8 ? new Rgba(1, 0, 0) : new Rgba(0, 0, 1));
        File.WriteAllText(Path.Combine(sprites, "atlas.json"), """
            {"sprites": {
              "white": {"file": "white.png", "w": 8, "h": 8},
              "frame": {"file": "frame.png", "w": 24, "h": 24, "border": [6, 6, 6, 6]},
              "halves": {"file": "halves.png", "w": 16, "h": 8}
            }}
            """);
    }

    public string Root { get; }

    /// <summary>
    /// Data and cache live under Root as well, so Dispose removes them too. The fixed seed is the
    /// same for each host.
    /// </summary>
    public WorldOptions Options => new() { Seed = 7, ResourcesPath = Root, DataPath = Path.Combine(Root, "data"), CachePath = Path.Combine(Root, "cache") };

    public HeadlessHost Headless(Action<World>? setup = null) => new(Options, setup);

    /// <summary>
    /// Creates a child object at a local position and sets up its Sprite. The size is given
    /// explicitly and need not match the picture, and a name missing from the manifest is accepted
    /// here.
    /// </summary>
    public static Sprite AddSprite(SceneObject parent, string name, string sprite, int w, int h, float x, float y, Rgba colour, int depth = 0)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new System.Numerics.Vector3(x, y, 0) };
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SetSize(w, h);
        s.Colour = colour;
        s.Depth = depth;
        return s;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
