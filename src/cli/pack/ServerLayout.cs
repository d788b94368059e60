using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework;
using Framework.HotUpdate;
using Framework.InGameUpdate;

namespace Vumo.Cli;

/// <summary>
/// What a static web server must hold to offer a packed game as the current version: the manifests at the addresses that
/// players ask for, and the files in a folder of their version. Earlier versions' folders can stay beside it, so players
/// who are still fetching one find its files while the next is uploaded.
/// </summary>
internal sealed class ServerLayout(string version, string appCode)
{
    public const string FolderName = GameFolder.ServerFolderName;

    public const string NoVersion = "Assets/Packaged/version.txt names no version such as { \"version\": \"1.0.0\" }";

    private static readonly ManifestJson Style = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // Paths stay readable; the text is never put into a page.
    });

    private readonly List<Entry> _files = [];

    /// <summary>Where a new package is offered, for the scripts to show.</summary>
    public required string AppUrl { get; init; }

    /// <summary>The address of the game's server, which the version manifest hands to the scripts.</summary>
    public string LoginUrl { get; init; } = "";

    /// <summary>Signs the project and the group manifest; none leaves them unsigned.</summary>
    public ECDsa? Key { get; init; }

    public string ManifestFolder => $"{FolderName}/manifest/{appCode}";

    public string FilesFolder => $"{FolderName}/files/{version}";

    /// <summary>Relative to the manifests, so that the folder works on any server and under any path.</summary>
    private string PackageUrl => $"../../files/{version}/";

    /// <summary>Reads the version that the game's package names.</summary>
    /// <returns>None when the game names no version, and so takes no update.</returns>
    public static string? VersionOf(GameFolder game)
    {
        var path = Path.Combine(game.AssetsPath, PackagedResources.FolderName, HotUpdateDefs.kPackageVersionFile + ".txt");
        if (!File.Exists(path))
            return null;
        try
        {
            return new BaseVersionData(UpdateJson.Parse<ResponseVersionManifestData>(File.ReadAllText(path)).version).Version;
        }
        catch (Exception error) when (UpdateJson.IsBadData(error))
        {
            return null;
        }
    }

    public void Add(string path, string file)
    {
        using var stream = File.OpenRead(file);
        _files.Add(new Entry(path, MD5Hash.Get(stream), stream.Length));
    }

    /// <summary>The package's own list, with which an update leaves out the files that the player has already.</summary>
    public byte[] PackagedList() => JsonSerializer.SerializeToUtf8Bytes(new PackagedList(version, Assets()), Style.PackagedList);

    /// <summary>The manifests by their paths in the build folder.</summary>
    public IEnumerable<(string Path, byte[] Content)> Manifests()
    {
        var (files, assets) = (PackageUrl, Assets());
        var project = new ProjectManifest(AppUrl, files, files, version, version, assets);
        var groups = new GroupManifest(version, files, files, assets);
        var versionManifest = new VersionManifest(version, ZoneId: 0, Review: false, LoginUrl, Force: 0, LoginUrlBak: "");
        yield return ($"{ManifestFolder}/version_v{GameUpdateMgr.DefaultUrlVer}.manifest",
            JsonSerializer.SerializeToUtf8Bytes(versionManifest, Style.VersionManifest));
        yield return ($"{ManifestFolder}/project_v{GameUpdateMgr.DefaultUrlVer}.manifest",
            Signed(JsonSerializer.SerializeToUtf8Bytes(project, Style.ProjectManifest)));
        yield return ($"{ManifestFolder}/{InGameUpdateDefs.kDownloadManifestFile}",
            Signed(JsonSerializer.SerializeToUtf8Bytes(groups, Style.GroupManifest)));
    }

    /// <summary>All of one version: the order in which they are installed does not matter.</summary>
    private ManifestAsset[] Assets() => [.. _files.OrderBy(file => file.Path, StringComparer.Ordinal)
        .Select(file => new ManifestAsset(file.Path, file.Md5, file.Size, Ver: 1))];

    private byte[] Signed(byte[] manifest) => Key is null ? manifest : ManifestSignature.Sign(manifest, Key);

    private sealed record Entry(string Path, string Md5, long Size);
}

internal sealed record ManifestAsset(string Path, string Md5, long Size, int Ver);

internal sealed record PackagedList(string Version, ManifestAsset[] Assets);

internal sealed record ProjectManifest(
    string AppUrl,
    string PackageUrl,
    [property: JsonPropertyName("packageUrl_backup")] string PackageUrlBackup,
    string Version,
    string VersionName,
    ManifestAsset[] Assets);

internal sealed record GroupManifest(
    string Version,
    string PackageUrl,
    [property: JsonPropertyName("packageUrl_backup")] string PackageUrlBackup,
    ManifestAsset[] Assets);

internal sealed record VersionManifest(string Version, int ZoneId, bool Review, string LoginUrl, int Force, string LoginUrlBak);

/// <summary>The manifests' shapes, written by code made when the program is built rather than found by reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PackagedList))]
[JsonSerializable(typeof(ProjectManifest))]
[JsonSerializable(typeof(GroupManifest))]
[JsonSerializable(typeof(VersionManifest))]
internal sealed partial class ManifestJson : JsonSerializerContext;
