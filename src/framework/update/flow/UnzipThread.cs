using Framework.Download;

namespace Framework.HotUpdate;

/// <summary>
/// The last stage of a hot update: extracts the archives beside the downloads, then installs everything as one step. The
/// downloads stay until the new version is on record, so it can always be run again.
/// </summary>
/// <param name="version">The version that the files belong to; the server may have a later one by now.</param>
internal sealed class UnzipThread(DownloadFileTransferInfo[] allTransferedFiles, string? version) : InstallWorker
{
    private const string Log = "GameUpdateMgr::UnzipOrMoveTempToAsset() - ";

    private readonly MainThreadRunner _mainThread = MainThreadRunner.Instance!;
    private volatile float _totalUnzipProgress;

    public void StartUnzip(Action<UnzipStatus> callback) => StartUnzipThread(callback);

    /// <summary>Announces the install and starts its thread, which a routine watches and reports every frame.</summary>
    public void StartUnzipThread(Action<UnzipStatus> callback)
    {
        _totalUnzipProgress = 0;
        EventCenter.Broadcast((int)HotUpdateEventType.StartUnzipNotify);
        KillPoint.Reached("installing");
        Start(callback);
    }

    /// <summary>
    /// The install thread's body. Nothing under the local root changes before every archive is extracted, and the files are
    /// announced once they are all installed and recorded.
    /// </summary>
    public UnzipStatus UnzipThreadRun(CancellationToken stop)
    {
        var staging = FileUtils.LocalTempResRootPath + HotUpdateDefs.kStagingFolder + "/";
        FileUtils.Instance.DeleteDirectory(staging);
        var (files, announced) = (new Dictionary<string, string>(), new List<string[]>());
        foreach (var (index, entry) in allTransferedFiles.OrderBy(entry => entry.ver).Index())
        {
            stop.ThrowIfCancellationRequested();
            var status = UnzipOrMoveTempToAsset(entry.path, index, allTransferedFiles.Length, staging, stop);
            if (status.Status != UnzipStatus.Success)
                return status.Status;
            foreach (var (name, source) in status.Files)
                files[name] = source; // A file of a later version takes the place of an earlier one.
            announced.Add([.. status.Files.Select(file => file.Name)]);
        }
        var installed = VersionMgr.Instance.Install(
            VersionMgr.InLocalRoot(FileUtils.LocalTempResRootPath), [.. files.Select(file => (file.Value, file.Key))], version);
        if (installed == UnzipStatus.Success)
            announced.ForEach(Announce);
        return installed;
    }

    protected override UnzipStatus Install(CancellationToken stop) => UnzipThreadRun(stop);

    protected override void OnWatch(bool ended) =>
        EventCenter.Broadcast((int)HotUpdateEventType.UnzipProgress, ended ? 1 : _totalUnzipProgress);

    protected override void LogFailure(Exception error) => CLogger.LogError($"{Log}Exception: {error.Message}");

    /// <summary>Readies one download: a plain file is installed from where it is, an archive is extracted beside it.</summary>
    /// <returns>The files, each with where it is installed from, relative to the local root.</returns>
    private (UnzipStatus Status, List<(string Name, string Source)> Files) UnzipOrMoveTempToAsset(
        string tempFileName, int unzipTaskIndex, int maxUnzipTasks, string staging, CancellationToken stop)
    {
        if (!tempFileName.EndsWith(".zip", StringComparison.Ordinal))
            return (UnzipStatus.Success, [(tempFileName, VersionMgr.InLocalRoot(FileUtils.LocalTempResRootPath) + tempFileName)]);

        CLogger.Log($"{Log}Start unzip file, fullName={tempFileName}");
        var status = ZipUtil.UnZip(
            FileUtils.LocalTempResRootPath + tempFileName, staging, out var names,
            (entry, entries, done) =>
                _totalUnzipProgress = Maths.Clamp01(((entry + done) / entries + unzipTaskIndex) / maxUnzipTasks),
            HotUpdateDefs.IsRecordPath, stop);
        CLogger.Log($"{Log}Unzip file {(status == UnzipStatus.Success ? "success" : "faild")}, fullName={tempFileName}");
        KillPoint.Reached("extracted");
        var source = VersionMgr.InLocalRoot(staging);
        return (status, [.. names.Select(name => (name, source + name))]);
    }

    private void Announce(string[] installed) =>
        _mainThread.RunOnMainThread(() => EventCenter.Broadcast((int)HotUpdateEventType.UnzipFileNotify, installed));
}
