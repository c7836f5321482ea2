using System.Globalization;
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

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OthersAny = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    public static string FolderPath => Path.Combine(App.DataPath, Folder);

    private static string PrivateKeyPath => Path.Combine(FolderPath, PrivateKeyFile);

    /// <summary>
    /// The signing key, made and saved when there is none. A saved key that cannot be read is set
    /// aside (never overwritten) and replaced; none when the key's place cannot be used at all,
    /// which leaves billing unavailable.
    /// </summary>
    public static RSA? LoadOrCreate()
    {
        var file = PrivateKeyPath;
        try
        {
            if (Directory.Exists(file))
                throw new IOException("a folder stands where the key belongs");
            if (File.Exists(file) && LoadExisting(file) is { } existing)
                return existing;
            return Create(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error($"[BillingKeys] The store's signing key {file} cannot be used, so billing is unavailable: {e.Message}");
            return null;
        }
    }

    /// <summary>The public key (Base64 of its DER form) of this install's store, making the key pair if needed; none when there can be no key.</summary>
    public static string? PublicKey()
    {
        using var key = LoadOrCreate();
        return key == null ? null : PurchaseSignature.PublicKeyText(key);
    }

    private static RSA? LoadExisting(string file)
    {
        Tighten(file);
        var key = RSA.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(file));
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or CryptographicException)
        {
            key.Dispose();
            var aside = SetAside(file);
            Log.Error($"[BillingKeys] {file} cannot be read ({e.Message}); it is kept as {aside} and a new key is made. Purchase records signed with the old key can no longer be checked.");
            return null;
        }
    }

    // A private key others can read is no longer private to the player; it is made so at once.
    private static void Tighten(string file)
    {
        if (OperatingSystem.IsWindows())
            return;
        var mode = File.GetUnixFileMode(file);
        if ((mode & OthersAny) == 0)
            return;
        File.SetUnixFileMode(file, mode & ~OthersAny);
        Log.Warning($"[BillingKeys] {file} was open to other accounts ({Octal(mode)}); it is now the player's only.");
    }

    private static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);

    private static string SetAside(string file)
    {
        var stem = file + ".unreadable-" + DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 1; File.Exists(aside); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(file, aside);
        return aside;
    }

    private static RSA Create(string file)
    {
        var key = RSA.Create(2048);
        try
        {
            Directory.CreateDirectory(FolderPath);
            WritePrivate(file, key.ExportPkcs8PrivateKeyPem());
            File.WriteAllText(Path.Combine(FolderPath, PublicKeyFile), PurchaseSignature.PublicKeyText(key));
            return key;
        }
        catch
        {
            key.Dispose();
            throw;
        }
    }

    // The key goes to a side file that is the owner's only from its creation, and is then moved
    // into a place that must still be free: an existing key is never written over.
    private static void WritePrivate(string file, string text)
    {
        var side = file + ".new";
        File.Delete(side);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(side, options))
        using (var writer = new StreamWriter(stream))
            writer.Write(text);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(side, OwnerOnly);
        File.Move(side, file, false);
    }
}
