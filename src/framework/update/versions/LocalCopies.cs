using Framework.Download;

namespace Framework.HotUpdate;

/// <summary>
/// Tells which files of a manifest the player has already, byte for byte: in the package, whose pack recorded the MD5 of
/// every file, or installed by an earlier update. Those are the bytes that path resolution loads for the file anyway, so
/// they need no download and no install.
/// </summary>
/// <remarks>
/// An installed file is read and hashed whole, on a worker so that the frames go on meanwhile. Its length and time of
/// change would spare that, but they do not show bytes that changed in place, and such a file must be downloaded again.
/// </remarks>
internal static class LocalCopies
{
    /// <summary>The record of the package's content files, beside the content folder of the platform that it names.</summary>
    public static string PackagedListOf(string os) => os + ".manifest";

    /// <summary>
    /// Finds the files that must be downloaded, in the manifest's order, and hands them on in a later frame. Stopping the
    /// routine or cancelling the token hands on nothing, and the worker gives up at its next read.
    /// </summary>
    public static Routine FindMissing(
        DownloadFileInfo[] assets, Action<List<DownloadFileInfo>> found, CancellationToken stop)
    {
        var where = new Places(
            FileUtils.LocalResRootPath,
            ResourceCache.Instance.resLoadMode == ResourceLoadMode.AssetBundle
                ? FileUtils.RawContentPath + PackagedListOf(OSDef.RunOS)
                : null,
            [.. assets.Select(file => VersionMgr.Instance.IsLocalCacheFile(file.path))]);
        var search = Task.Run(() => Missing(assets, where, stop), stop);
        return MainThreadRunner.Instance!.StartRoutine(HandOn());

        IEnumerator<Wait> HandOn()
        {
            yield return Wait.Until(() => search.IsCompleted);
            if (stop.IsCancellationRequested)
                yield break;
            var missing = search.GetAwaiter().GetResult();
            if (missing.Count < assets.Length)
                CLogger.Log($"LocalCopies::Missing() - {assets.Length - missing.Count} of {assets.Length} files are here already.");
            found(missing);
        }
    }

    /// <summary>On the worker: all that it needs of the main thread's state, read before it starts.</summary>
    private static List<DownloadFileInfo> Missing(DownloadFileInfo[] assets, Places where, CancellationToken stop)
    {
        var packaged = ReadPackagedList(where.PackagedList);
        return [.. assets.Where((file, index) => !IsAtHand(file, where.Installed[index], packaged, where.LocalRoot, stop))];
    }

    private static bool IsAtHand(
        DownloadFileInfo file, bool installed, Dictionary<string, DownloadFileInfo> packaged, string localRoot,
        CancellationToken stop)
    {
        if (file.path.EndsWith(".zip", StringComparison.Ordinal)) // An archive is extracted; having it is not enough.
            return false;
        if (installed)
            return IsInstalled(file, localRoot, stop);
        return packaged.GetValueOrDefault(file.path) is { } own && own.md5 == file.md5 && own.size == file.size;
    }

    /// <summary>Only a file of the right length is read, so a changed file costs no more than its length.</summary>
    private static bool IsInstalled(DownloadFileInfo file, string localRoot, CancellationToken stop)
    {
        var installed = new FileInfo(SafePath.Combine(localRoot, file.path));
        if (!installed.Exists || installed.Length != file.size)
            return false;
        try
        {
            using var stream = new FileStream(
                installed.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            return MD5Hash.Get(stream, stop) == file.md5;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Only bundle mode loads the package's files; a list that is missing or damaged knows none of them.</summary>
    private static Dictionary<string, DownloadFileInfo> ReadPackagedList(string? path)
    {
        if (path is null || !File.Exists(path))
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

    /// <param name="PackagedList">None when the package's files are not loaded.</param>
    /// <param name="Installed">For each file of the manifest, whether an earlier update installed it.</param>
    private sealed record Places(string LocalRoot, string? PackagedList, bool[] Installed);
}
