using System.Security.Cryptography;
using System.Text;

namespace Framework.HotUpdate;

/// <summary>
/// Proves that a manifest was written by whoever holds the game's private key. A signed manifest begins with the member
/// "signature": an ECDSA signature on P-256 with SHA-256, in Base64, of the manifest's UTF-8 bytes without that member.
/// The bytes are signed as they stand, so no server or tool on the way may rewrite them, and none needs to understand them.
/// </summary>
public static class ManifestSignature
{
    /// <summary>The packaged resource that holds the public key, as "Assets/Packaged/update_key.pem".</summary>
    public const string KeyResource = "update_key";

    public const string PublicKeyLabel = "PUBLIC KEY";

    private const string Opening = "{\"signature\":\"";
    private const string Closing = "\",";
    private const DSASignatureFormat Format = DSASignatureFormat.IeeeP1363FixedFieldConcatenation;

    /// <summary>The curve's name as standards give it; a key on another curve is refused.</summary>
    private const string P256 = "1.2.840.10045.3.1.7";

    /// <param name="manifest">A JSON object with at least one member, written without a byte order mark.</param>
    public static byte[] Sign(ReadOnlySpan<byte> manifest, ECDsa privateKey)
    {
        var members = manifest is [(byte)'{', .. var rest] ? rest.TrimStart(" \t\r\n"u8) : [];
        if (members is [] or [(byte)'}', ..])
            throw new ArgumentException("A manifest is a JSON object with members.", nameof(manifest));
        var signature = Convert.ToBase64String(privateKey.SignData(manifest, HashAlgorithmName.SHA256, Format));
        return [.. Encoding.UTF8.GetBytes(Opening + signature + Closing), .. manifest[1..]];
    }

    /// <summary>
    /// Checks a manifest against the key in the game's package. True when the game has a key and the manifest is signed
    /// with it; false when the game has no key, so that any manifest goes.
    /// </summary>
    /// <param name="name">What the manifest is, for the message.</param>
    /// <exception cref="InvalidDataException">The game has a key, and the manifest is not signed with it.</exception>
    public static bool Check(string manifest, string name)
    {
        using var key = PackagedKey();
        if (key is null)
            return false;
        if (!TryTake(manifest, out var signature, out var signed))
            throw new InvalidDataException($"The {name} is not signed, and this game takes only signed ones.");
        if (!key.VerifyData(Encoding.UTF8.GetBytes(signed), signature, HashAlgorithmName.SHA256, Format))
            throw new InvalidDataException($"The signature of the {name} is not one of this game's key.");
        return true;
    }

    /// <summary>A public key of P-256 in PEM, as the package carries it.</summary>
    /// <exception cref="InvalidDataException">The text holds no such key, or it holds a private key.</exception>
    public static ECDsa ReadPublicKey(string pem)
    {
        var key = ECDsa.Create();
        try
        {
            if (!PemEncoding.TryFind(pem, out var found) || pem[found.Label] is not PublicKeyLabel)
                throw new CryptographicException($"It must hold a \"{PublicKeyLabel}\" in PEM, and nothing secret.");
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(pem[found.Base64Data]), out _);
            RequireP256(key);
            return key;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            key.Dispose();
            throw new InvalidDataException($"The game's update key is not a public key of P-256: {error.Message}", error);
        }
    }

    /// <exception cref="CryptographicException">The key is of another curve or kind.</exception>
    public static void RequireP256(ECDsa key)
    {
        if (key.ExportParameters(includePrivateParameters: false).Curve.Oid.Value != P256)
            throw new CryptographicException("The key is not of the curve P-256.");
    }

    /// <summary>None when the game carries no key.</summary>
    private static ECDsa? PackagedKey() =>
        PackagedResources.LoadText(KeyResource) is { } pem ? ReadPublicKey(pem.Text) : null;

    private static bool TryTake(string manifest, out byte[] signature, out string signed)
    {
        (signature, signed) = ([], "");
        var end = manifest.StartsWith(Opening, StringComparison.Ordinal)
            ? manifest.IndexOf(Closing, Opening.Length, StringComparison.Ordinal)
            : -1;
        if (end < 0)
            return false;
        try
        {
            signature = Convert.FromBase64String(manifest[Opening.Length..end]);
        }
        catch (FormatException)
        {
            return false;
        }
        signed = string.Concat("{", manifest.AsSpan(end + Closing.Length));
        return true;
    }
}
