using System.Security.Cryptography;
using Engine;

namespace Platform;

/// <summary>
/// The local store's signing key. It is made on first use and kept in the player's data folder
/// (readable by the player's account only), never in the program: each install signs with a key
/// of its own. The public half is written beside it for developer builds that name no key.
/// </summary>
public static class BillingKeys
{
    public const string Folder = "billing";
    public const string PrivateKeyFile = "store-signing-key.pem";
    public const string PublicKeyFile = "store-public-key.txt";

    public static string FolderPath => Path.Combine(App.DataPath, Folder);

    /// <summary>The signing key, made and saved when there is none or the saved one cannot be read.</summary>
    public static RSA LoadOrCreate()
    {
        var file = Path.Combine(FolderPath, PrivateKeyFile);
        if (File.Exists(file) && TryLoad(file) is { } existing)
            return existing;
        var key = RSA.Create(2048);
        Save(key, file);
        return key;
    }

    /// <summary>The public key (Base64 of its DER form) of this install's store, making the key pair if needed.</summary>
    public static string PublicKey()
    {
        using var key = LoadOrCreate();
        return PurchaseSignature.PublicKeyText(key);
    }

    private static RSA? TryLoad(string file)
    {
        var key = RSA.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(file));
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or CryptographicException)
        {
            Log.Error($"[BillingKeys] {PrivateKeyFile} not read, making a new key: {e.Message}");
            key.Dispose();
            return null;
        }
    }

    private static void Save(RSA key, string file)
    {
        Directory.CreateDirectory(FolderPath);
        WritePrivate(file, key.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(Path.Combine(FolderPath, PublicKeyFile), PurchaseSignature.PublicKeyText(key));
    }

    private static void WritePrivate(string file, string text)
    {
        if (OperatingSystem.IsWindows())
        {
            File.WriteAllText(file, text);
            return;
        }
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };
        using var stream = new FileStream(file, options);
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    }
}
