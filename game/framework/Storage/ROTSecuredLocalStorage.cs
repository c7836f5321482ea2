using System.Text;

namespace Orrin;

/// <summary>
/// The kind both game stores are made of: the file text is ROT47-scrambled, and "hash_key"
/// holds an integrity value. Nothing reads that value back; it is written for the services
/// that look at the file.
/// </summary>
public class ROTSecuredLocalStorage(string productName) : JSONLocalStorage(productName)
{
    public static readonly string CB_RANDOM = "v7Qe2Lx9Rk4Tz8Wn1Pc6Hd3Fj5Gs0Ym";

    public override void Deserialize(string? text) => base.Deserialize(string.IsNullOrEmpty(text) ? text : Util.ROT47Str(text));

    public override string? Serialize(Dictionary<string, object?> data) => base.Serialize(data) is { } text ? Util.ROT47Str(text) : null;

    public override void SetString(string key, string? value)
    {
        base.SetString(key, value);
        HashHook(key);
    }

    public override void SetInt(string key, int value)
    {
        base.SetInt(key, value);
        HashHook(key);
    }

    public override void SetLong(string key, long value)
    {
        base.SetLong(key, value);
        HashHook(key);
    }

    public override void DeleteKey(string key)
    {
        base.DeleteKey(key);
        HashHook(key);
    }

    private void HashHook(string key)
    {
        if (Util.Contains(LocalStorageSettings.ImportantKeys, key))
            SaveWithHash();
    }

    public override void SaveWithHash()
    {
        var important = string.Join(SEPARATOR, LocalStorageSettings.ImportantKeys.Select(GetString));
        var hash = Util.SHA1Encode(important + CB_RANDOM + Engine.App.DeviceId);
        Set(LocalStorageSettings.HashKey, hash);
    }

    /// <summary>UTF-8 bytes rotated by the ROT47 rule, then Base64.</summary>
    public static string Encode(string text) => Convert.ToBase64String(RotateBytes(Encoding.UTF8.GetBytes(text)));

    public static string Decode(string encoded) => Encoding.UTF8.GetString(RotateBytes(Convert.FromBase64String(encoded)));

    private static byte[] RotateBytes(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++)
            if (bytes[i] >= 33 && bytes[i] <= 126)
                bytes[i] = (byte)(33 + (bytes[i] + 14) % 94);
        return bytes;
    }
}
