namespace Framework.Download;

/// <summary>
/// One list of files on its way through a download manager, as both kinds of update want it: stopping at the first
/// failure until it is told to go on, and ending exactly once.
/// </summary>
internal sealed class DownloadRun(DownloadMgr downloadMgr, List<string> files)
{
    /// <summary>A file is counted once, however often the engine says that it is complete.</summary>
    private readonly HashSet<string> _completed = [];

    private bool _started;
    private bool _ended;

    public required Action<DownloadTask> Failed { get; init; }

    public required Action AllDownloaded { get; init; }

    public int CompletedCount => _completed.Count;

    /// <summary>Starting a run a second time only resumes it.</summary>
    public void Start(string remoteDir, string localDir)
    {
        Resume();
        if (_started || _ended)
            return;
        _started = true;
        downloadMgr.AsyncDownloadList(files, remoteDir, localDir, OnFileDownload);
    }

    public void Resume()
    {
        if (!_ended)
            downloadMgr.StartService();
    }

    public void End() => _ended = true;

    private void OnFileDownload(DownloadTask task)
    {
        if (_ended || (task.status == DownloadStatus.Complete && (!_completed.Add(task.file) || CompletedCount < files.Count)))
            return;
        downloadMgr.StopService();
        if (task.status != DownloadStatus.Complete)
        {
            downloadMgr.SaveTransferProgress($"SaveOnError:{task.file}");
            Failed(task);
            return;
        }
        downloadMgr.SaveTransferProgress("SaveOnAllDownloaded:");
        End();
        AllDownloaded();
    }
}
