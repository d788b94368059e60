using Framework.Download;

namespace Framework.HotUpdate;

/// <summary>
/// The version manifest: the server's version, and settings for the scripts. The "version" files have this form too.
/// </summary>
[ScriptVisible]
public sealed class ResponseVersionManifestData
{
    public string? version = "";
    public int zoneId;
    public bool review;
    public string? loginUrl = "";
    public int force;
    public string? loginUrlBak = "";
}

/// <summary>The project manifest: where a new package is offered, and the content files of the current version.</summary>
public sealed class ResponseProjectManifestData
{
    [ScriptVisible]
    public string? appUrl;

    public DownloadFileInfo[]? assets;

    /// <summary>The address that the files are under.</summary>
    [ScriptVisible]
    public string? packageUrl;

    [ScriptVisible]
    public string? packageUrl_backup;

    public string? remoteManifestUrl;
    public string? remoteVersionUrl;
    public string[]? searchPaths;

    [ScriptVisible]
    public string? version;

    [ScriptVisible]
    public string? versionName;
}
