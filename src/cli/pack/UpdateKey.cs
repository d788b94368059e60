using System.Security.Cryptography;
using Framework.HotUpdate;

namespace Vumo.Cli;

/// <summary>
/// The key pair that signs a game's updates. The private half stays with whoever publishes, outside the game's folder;
/// the public half is packaged with the game, which then takes only manifests signed with the private one.
/// </summary>
internal static class UpdateKey
{
    public const string PackagedFile = "Assets/" + PackagedResources.FolderName + "/" + ManifestSignature.KeyResource + ".pem";

    /// <summary>Makes a pair: the private key into its file, readable by its owner alone, the public one into the game.</summary>
    /// <exception cref="IOException">A key is there already, or the private one would be among the game's files.</exception>
    public static void Make(GameFolder game, string privateKeyFile)
    {
        var privatePath = Outside(game, privateKeyFile);
        var publicPath = Path.Combine(game.Root, PackagedFile);
        if (File.Exists(publicPath))
            throw new IOException($"The game has a key already, in {PackagedFile}. "
                + "Players whose package holds it take no update signed with another.");
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var secret = new StreamWriter(privatePath, options))
            secret.Write(key.ExportPkcs8PrivateKeyPem());
        Directory.CreateDirectory(Path.GetDirectoryName(publicPath)!);
        File.WriteAllText(publicPath, key.ExportSubjectPublicKeyInfoPem() + "\n");
    }

    /// <summary>The private key to sign with, which must be the partner of the one that the game carries, if any.</summary>
    /// <exception cref="ContentException">The file holds no private key of P-256, or not the game's.</exception>
    /// <exception cref="IOException">The file is among the game's files, or cannot be read.</exception>
    public static ECDsa ReadPrivate(GameFolder game, string privateKeyFile)
    {
        var path = Outside(game, privateKeyFile);
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
            key.ExportParameters(includePrivateParameters: true);
            ManifestSignature.RequireP256(key);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            key.Dispose();
            throw new ContentException($"{privateKeyFile}: this is no private key of P-256 in PEM ({error.Message})");
        }
        using var packaged = ReadPackaged(game);
        var partner = key.ExportSubjectPublicKeyInfo();
        if (packaged is not null && !packaged.ExportSubjectPublicKeyInfo().AsSpan().SequenceEqual(partner))
        {
            key.Dispose();
            throw new ContentException(
                $"{privateKeyFile} is not the partner of {PackagedFile}: players would refuse what it signs.");
        }
        return key;
    }

    /// <summary>None when the game carries no key.</summary>
    /// <exception cref="ContentException">The packaged file holds something other than a public key.</exception>
    public static ECDsa? ReadPackaged(GameFolder game)
    {
        var path = Path.Combine(game.Root, PackagedFile);
        if (!File.Exists(path))
            return null;
        try
        {
            return ManifestSignature.ReadPublicKey(File.ReadAllText(path));
        }
        catch (InvalidDataException error)
        {
            throw new ContentException($"{PackagedFile}: {error.Message}");
        }
    }

    /// <summary>A private key in the game's folder would end up in its repository, or in its package.</summary>
    private static string Outside(GameFolder game, string file)
    {
        var path = Path.GetFullPath(file);
        if (path.StartsWith(game.Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new IOException(
                $"'{file}' is inside the game's folder; keep the private key elsewhere, where only publishers can read it.");
        return path;
    }
}
