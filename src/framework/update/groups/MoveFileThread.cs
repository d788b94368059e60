using Framework.Download;
using Framework.HotUpdate;

namespace Framework.InGameUpdate;

/// <summary>Installs the files of a downloaded group. The installed version stays what it is.</summary>
internal sealed class MoveFileThread(List<DownloadFileInfo> files, LocalDownloadManifestData localManifestData) : InstallWorker
{
    public void StartMove(Action<UnzipStatus> finished)
    {
        VersionMgr.Instance.PrepareForGroupInstall();
        Start(finished);
    }

    protected override void LogFailure(Exception error) =>
        CLogger.LogError($"MoveFileThread::Install() - Exception: {error.Message}");

    protected override UnzipStatus Install(CancellationToken stop)
    {
        foreach (var file in files)
        {
            stop.ThrowIfCancellationRequested();
            VersionMgr.Instance.Install(FileUtils.LocalTempResRootPath2, file.path);
        }
        VersionMgr.Instance.SaveLocalCacheVersionData();
        localManifestData.Save(files);
        ClearTempDir(FileUtils.LocalTempResRootPath2);
        return UnzipStatus.Success;
    }
}
