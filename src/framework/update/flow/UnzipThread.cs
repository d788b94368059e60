using Framework.Download;

namespace Framework.HotUpdate;

/// <summary>
/// The last stage of a hot update. The downloads stay until the new version is on record, so it can always be run again.
/// </summary>
/// <param name="version">The version that the files belong to; the server may have a later one by now.</param>
internal sealed class UnzipThread(DownloadFileTransferInfo[] allTransferedFiles, string? version) : InstallWorker
{
    private const string Log = "GameUpdateMgr::UnzipOrMoveTempToAsset() - ";

    private readonly MainThreadRunner _mainThread = MainThreadRunner.Instance!;
    private volatile float _totalUnzipProgress;

    public void StartUnzip(Action<UnzipStatus> callback)
    {
        _totalUnzipProgress = 0;
        EventCenter.Broadcast((int)HotUpdateEventType.StartUnzipNotify);
        Start(callback);
    }

    protected override void OnWatch(bool ended) =>
        EventCenter.Broadcast((int)HotUpdateEventType.UnzipProgress, ended ? 1 : _totalUnzipProgress);

    protected override void LogFailure(Exception error) => CLogger.LogError($"{Log}Exception: {error.Message}");

    protected override UnzipStatus Install(CancellationToken stop)
    {
        foreach (var (index, entry) in allTransferedFiles.OrderBy(entry => entry.ver).Index())
        {
            stop.ThrowIfCancellationRequested();
            if (UnzipOrMoveTempToAsset(entry.path, index, allTransferedFiles.Length, stop) is var status and not UnzipStatus.Success)
                return status;
        }
        VersionMgr.Instance.RecordInstalledVersion(version);
        ClearTempDir(FileUtils.LocalTempResRootPath);
        return UnzipStatus.Success;
    }

    private UnzipStatus UnzipOrMoveTempToAsset(string tempFileName, int unzipTaskIndex, int maxUnzipTasks, CancellationToken stop)
    {
        if (!tempFileName.EndsWith(".zip", StringComparison.Ordinal))
        {
            VersionMgr.Instance.Install(FileUtils.LocalTempResRootPath, tempFileName);
            return Announce([tempFileName]);
        }

        CLogger.Log($"{Log}Start unzip file, fullName={tempFileName}");
        var status = ZipUtil.UnZip(
            FileUtils.LocalTempResRootPath + tempFileName, FileUtils.LocalResRootPath, out var names,
            (entry, entries, done) =>
                _totalUnzipProgress = Maths.Clamp01(((entry + done) / entries + unzipTaskIndex) / maxUnzipTasks), stop);
        CLogger.Log($"{Log}Unzip file {(status == UnzipStatus.Success ? "success" : "faild")}, fullName={tempFileName}");
        if (status != UnzipStatus.Success)
            return status;
        names.ForEach(VersionMgr.Instance.UpdateLocalCacheData);
        return Announce([.. names]);
    }

    private UnzipStatus Announce(string[] installed)
    {
        _mainThread.RunOnMainThread(() => EventCenter.Broadcast((int)HotUpdateEventType.UnzipFileNotify, installed));
        return UnzipStatus.Success;
    }
}
