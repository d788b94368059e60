/*
 * Moves a downloaded group's files from the temporary folder into the local root through
 * VersionMgr, on the worker that StartMove starts after the preparation.
 */
using Framework.Download;
using Framework.HotUpdate;

namespace Framework.InGameUpdate;

/// <summary>Installs the files of a downloaded group, as one step. The installed version stays what it is.</summary>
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
        stop.ThrowIfCancellationRequested();
        var folder = VersionMgr.InLocalRoot(FileUtils.LocalTempResRootPath2);
        // Including only builds the record's new text and leaves the shared data alone; Add is
        // handed over as a callback, so IsLocal does not report the files before Install invokes
        // it.
        return VersionMgr.Instance.Install(
            folder, [.. files.Select(file => (folder + file.path, file.path))], version: null,
            (InGameUpdateDefs.kLocalDownloadManifestDataFile, localManifestData.Including(files)),
            () => localManifestData.Add(files));
    }
}
