using System.Security.Cryptography;
using System.Text.Json;
using Engine;

namespace Platform;

/// <summary>
/// The push client's user id and token: made once on this device and kept in the data folder, as
/// a push service keeps a device's registration. A missing or unreadable file makes new ones.
/// </summary>
public sealed record PushIds(string UserId, string Token)
{
    public const string FileName = "push-ids.json";

    private static string PathOf => Path.Combine(App.DataPath, FileName);

    public static PushIds LoadOrMake()
    {
        if (Read() is { } kept)
            return kept;
        var made = new PushIds(Guid.NewGuid().ToString("N"), Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
        Write(made);
        return made;
    }

    private static PushIds? Read()
    {
        try
        {
            if (!File.Exists(PathOf))
                return null;
            var ids = JsonSerializer.Deserialize<PushIds>(File.ReadAllText(PathOf));
            return ids is { UserId.Length: > 0, Token.Length: > 0 } ? ids : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[PushIds] {FileName} not read, new ids are made: {e.Message}");
            return null;
        }
    }

    private static void Write(PushIds ids)
    {
        try
        {
            Directory.CreateDirectory(App.DataPath);
            File.WriteAllText(PathOf, JsonSerializer.Serialize(ids));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[PushIds] {FileName} not written: {e.Message}");
        }
    }
}
