using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Platform;

/// <summary>
/// Push tokens and link texts never go into the logs as they are: only a short hash keyed with
/// the device id, enough to see that two lines carry the same value.
/// </summary>
public static class PrivateText
{
    public static string? Hash(string? value)
    {
        if (value == null)
            return null;
        var digest = HMACSHA256.HashData(Encoding.UTF8.GetBytes(App.DeviceId), Encoding.UTF8.GetBytes(value));
        return "sha256:" + Convert.ToHexStringLower(digest, 0, 8);
    }
}
