using System.Security.Cryptography;
using System.Text;

namespace Platform;

/// <summary>
/// Signatures of purchase records: RSA, PKCS#1 v1.5 padding over SHA-256 of the record's UTF-8
/// text. The public key travels as the Base64 of its DER SubjectPublicKeyInfo, one line of 392
/// characters for a 2048-bit key.
/// </summary>
public static class PurchaseSignature
{
    public static string Sign(RSA key, string json) =>
        Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(json), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    /// <summary>True only when the key parses and the signature is the key's over exactly this text.</summary>
    public static bool Verify(string? publicKeyBase64, string? json, string? signatureBase64)
    {
        if (string.IsNullOrEmpty(json) || string.IsNullOrEmpty(signatureBase64) || !TryImport(publicKeyBase64, out var key))
            return false;
        using (key)
        {
            var signature = new byte[signatureBase64.Length];
            if (!Convert.TryFromBase64String(signatureBase64, signature, out var length))
                return false;
            return key!.VerifyData(Encoding.UTF8.GetBytes(json), signature.AsSpan(0, length), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
    }

    /// <summary>True when the text is the Base64 of an RSA public key.</summary>
    public static bool IsPublicKey(string? publicKeyBase64)
    {
        if (!TryImport(publicKeyBase64, out var key))
            return false;
        key!.Dispose();
        return true;
    }

    public static string PublicKeyText(RSA key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    private static bool TryImport(string? publicKeyBase64, out RSA? key)
    {
        key = null;
        if (string.IsNullOrWhiteSpace(publicKeyBase64))
            return false;
        var der = new byte[publicKeyBase64.Length];
        if (!Convert.TryFromBase64String(publicKeyBase64.Trim(), der, out var length))
            return false;
        var rsa = RSA.Create();
        try
        {
            rsa.ImportSubjectPublicKeyInfo(der.AsSpan(0, length), out _);
            key = rsa;
            return true;
        }
        catch (CryptographicException)
        {
            rsa.Dispose();
            return false;
        }
    }
}
