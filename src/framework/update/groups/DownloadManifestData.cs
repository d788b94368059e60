using Framework.Download;

namespace Framework.InGameUpdate;

/// <summary>The files that can be downloaded in groups while the game runs. The local record has this form too.</summary>
public sealed class DownloadManifestData
{
    public string? version = "";
    public string? packageUrl = "";
    public string? packageUrl_backup = "";
    public DownloadFileInfo[]? assets;

    private Dictionary<string, DownloadFileInfo>? _byPath;

    public DownloadFileInfo? Find(string file) =>
        (_byPath ??= (assets ?? []).ToDictionary(entry => entry.path)).GetValueOrDefault(file);

    internal static DownloadManifestData Parse(string json)
    {
        var manifest = UpdateJson.Parse<DownloadManifestData>(json);
        DownloadFileInfo.Validate(manifest.assets);
        return manifest;
    }
}
