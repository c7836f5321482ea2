using System.Text.Json;

namespace Engine.Widgets;

/// <summary>
/// The sprites by name, read from a manifest of the form
/// {"sprites": {"name": {"file": "name.png", "w": 64, "h": 64, "border": [l, t, r, b]}}}, files
/// beside it. Sizes come from the manifest, so they are known with no window. An unknown name
/// is reported once and draws nothing.
/// </summary>
public sealed class SpriteAtlas
{
    public const string ManifestPath = "Sprites/atlas";
    private readonly Dictionary<string, SpriteFrame> frames = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => frames.Keys;
    public int Count => frames.Count;

    /// <summary>Reads the manifest among the resources; an empty atlas (and one error) when it is missing or broken.</summary>
    public static SpriteAtlas Load(AssetStore assets, string manifestPath = ManifestPath)
    {
        var atlas = new SpriteAtlas();
        var text = assets.LoadText(manifestPath);
        if (text == null)
        {
            Log.Warning($"No sprite manifest at '{manifestPath}': sprites draw nothing.");
            return atlas;
        }
        var folder = manifestPath.Contains('/') ? manifestPath[..(manifestPath.LastIndexOf('/') + 1)] : "";
        try
        {
            atlas.Read(JsonDocument.Parse(text).RootElement, assets, folder);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"Sprite manifest '{manifestPath}' is malformed: {e.Message}");
        }
        return atlas;
    }

    private void Read(JsonElement root, AssetStore assets, string folder)
    {
        foreach (var entry in root.GetProperty("sprites").EnumerateObject())
        {
            var e = entry.Value;
            var file = e.GetProperty("file").GetString() ?? "";
            var path = assets.Resolve(folder + file, "");
            if (path == null)
            {
                Log.Error($"Sprite '{entry.Name}': no file '{folder}{file}'.");
                continue;
            }
            var w = e.GetProperty("w").GetInt32();
            var h = e.GetProperty("h").GetInt32();
            Add(entry.Name, new ImageHandle(path, w, h), ReadBorder(e));
        }
    }

    private static Insets ReadBorder(JsonElement e)
    {
        if (!e.TryGetProperty("border", out var b) || b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4)
            return default;
        return new Insets(b[0].GetInt32(), b[1].GetInt32(), b[2].GetInt32(), b[3].GetInt32());
    }

    /// <summary>Adds or replaces a sprite; the picture's size is the natural size.</summary>
    public void Add(string name, ImageHandle image, Insets border = default) =>
        frames[name] = new SpriteFrame(name, image, image.Width, image.Height, border);

    public bool Contains(string name) => frames.ContainsKey(name);

    /// <summary>The sprite of that name; null (reported once per name) when there is none.</summary>
    public SpriteFrame? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (frames.TryGetValue(name, out var f))
            return f;
        if (reported.Add(name))
            Log.Error($"Unknown sprite '{name}'.");
        return null;
    }
}
