using Framework.Download;

namespace Framework.HotUpdate;

/// <summary>
/// Tells which files of a manifest the player has already, byte for byte: in the package, whose pack recorded the MD5 of
/// every file, or installed by an earlier update. Those are the bytes that path resolution loads for the file anyway, so
/// they need no download and no install.
/// </summary>
internal static class LocalCopies
{
    /// <summary>The record of the package's content files, beside the content folder of the platform that it names.</summary>
    public static string PackagedListOf(string os) => os + ".manifest";

    /// <summary>The files that must be downloaded, in the manifest's order.</summary>
    public static List<DownloadFileInfo> Missing(IReadOnlyCollection<DownloadFileInfo> assets)
    {
        var packaged = ReadPackagedList();
        var missing = assets.Where(file => !IsAtHand(file, packaged)).ToList();
        if (missing.Count < assets.Count)
            CLogger.Log($"LocalCopies::Missing() - {assets.Count - missing.Count} of {assets.Count} files are here already.");
        return missing;
    }

    private static bool IsAtHand(DownloadFileInfo file, Dictionary<string, DownloadFileInfo> packaged)
    {
        if (file.path.EndsWith(".zip", StringComparison.Ordinal)) // An archive is extracted; having it is not enough.
            return false;
        if (VersionMgr.Instance.IsLocalCacheFile(file.path))
            return IsInstalled(file);
        return packaged.GetValueOrDefault(file.path) is { } own && own.md5 == file.md5 && own.size == file.size;
    }

    /// <summary>Only a file of the right length is read, so a changed file costs no more than its length.</summary>
    private static bool IsInstalled(DownloadFileInfo file)
    {
        var installed = new FileInfo(SafePath.Combine(FileUtils.LocalResRootPath, file.path));
        if (!installed.Exists || installed.Length != file.size)
            return false;
        try
        {
            using var stream = installed.OpenRead();
            return MD5Hash.Get(stream) == file.md5;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Only bundle mode loads the package's files; a list that is missing or damaged knows none of them.</summary>
    private static Dictionary<string, DownloadFileInfo> ReadPackagedList()
    {
        var path = FileUtils.RawContentPath + PackagedListOf(OSDef.RunOS);
        if (ResourceCache.Instance.resLoadMode != ResourceLoadMode.AssetBundle || !File.Exists(path))
            return [];
        try
        {
            var list = UpdateJson.Parse<ResponseProjectManifestData>(File.ReadAllText(path));
            DownloadFileInfo.Validate(list.assets);
            return (list.assets ?? []).ToDictionary(file => file.path);
        }
        catch (Exception error) when (UpdateJson.IsBadData(error) || error is IOException)
        {
            CLogger.LogError($"LocalCopies::ReadPackagedList() - {path} is damaged: {error.Message}");
            return [];
        }
    }
}
