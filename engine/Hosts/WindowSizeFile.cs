using System.Text.Json;

namespace Engine;

/// <summary>
/// The window size the player chose, kept in a small file of its own in the data folder, apart
/// from the game's stores. A missing or damaged file simply means no size was chosen.
/// </summary>
public sealed class WindowSizeFile(string dataPath)
{
    public const string FileName = "window.json";
    private const int FileLimit = 256;

    public string Path { get; } = System.IO.Path.Combine(dataPath, FileName);

    public (int Width, int Height)? Load()
    {
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists || info.Length > FileLimit)
                return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(Path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("width", out var w) || !w.TryGetInt32(out var width)
                || !root.TryGetProperty("height", out var h) || !h.TryGetInt32(out var height)
                || width <= 0 || height <= 0)
                return null;
            return (width, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    public void Save((int Width, int Height) size)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.WriteAllText(Path, $"{{\"width\":{size.Width},\"height\":{size.Height}}}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Window size not kept: {e.Message}");
        }
    }
}
