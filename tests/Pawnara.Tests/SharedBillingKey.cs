using System.Security.Cryptography;
using Platform;

namespace PawnaraTests;

/// <summary>
/// One store signing key for the whole test process. Every launch starts billing, and billing
/// makes a 2048-bit key in a data folder that has none; making one per test costs a few hundred
/// milliseconds each, so runs that only need some key find this one already in their folder.
/// </summary>
public static class SharedBillingKey
{
    private static readonly Lazy<(string Private, string Public)> Key = new(static () =>
    {
        using var rsa = RSA.Create(2048);
        return (rsa.ExportPkcs8PrivateKeyPem(), PurchaseSignature.PublicKeyText(rsa));
    });

    /// <summary>Puts the key into a data folder as the local store would have saved it, unless one is there.</summary>
    public static void PlaceIn(string dataPath)
    {
        var folder = Path.Combine(dataPath, BillingKeys.Folder);
        var file = Path.Combine(folder, BillingKeys.PrivateKeyFile);
        if (File.Exists(file))
            return;
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, Key.Value.Private);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.WriteAllText(Path.Combine(folder, BillingKeys.PublicKeyFile), Key.Value.Public);
    }
}
