namespace Framework.Download;

/// <summary>
/// Downloads files one at a time on a thread of its own, resuming and checking each, and reports once a second.
/// </summary>
public sealed class DownloadMgr : IDisposable
{
    private const float kTickInterval = 1;

    /// <summary>What must stay free besides the download itself.</summary>
    private const long StorageMargin = 50 * 1024 * 1024;

    private readonly BreakpointTransferMgr _transferMgr;
    private readonly DownloadQueues _queues = new();

    public DownloadMgr(string tempResRootPath, string transferInfoFileName)
    {
        _transferMgr = new BreakpointTransferMgr(tempResRootPath, transferInfoFileName);
        Worker = new DownloadThread(_transferMgr, _queues);
    }

    public string CurrentTaskFileName => Worker.CurrentTaskFileName;

    public long CurrentTaskReceivedBytes => Worker.CurrentReceivedBytes;

    public long CurrentTaskTotalBytes => Worker.CurrentTaskTotalBytes;

    public long TotalBytesToReceive => _transferMgr.TotalBytesToReceive;

    public long TotalReceivedBytes => _transferMgr.TotalReceivedBytes;

    public long RemainingBytes => TotalBytesToReceive - TotalReceivedBytes;

    public DownloadFileTransferInfo[] AllTransferFiles => _transferMgr.transferInfo?.allFiles ?? [];

    internal DownloadThread Worker { get; }

    public static string CombineUrl(string rawUrl1, string rawUrl2) =>
        $"{rawUrl1.TrimEnd('/', '\\')}/{rawUrl2.TrimStart('/', '\\')}";

    /// <summary>The address with a text put in before its last dot.</summary>
    public static string GetRemoteUrl(string url, string ext) =>
        url.LastIndexOf('.') is >= 0 and var dot ? url.Insert(dot, ext) : url;

    /// <summary>Takes up what an earlier run has left of these files, and answers the paths to download.</summary>
    public List<string> StartContinueTransfer(List<DownloadFileInfo> downloadList) =>
        _transferMgr.StartContinueTransfer(downloadList);

    /// <summary>
    /// Whether the rest of the download fits with room to spare; if not, the warning is logged under the caller's name.
    /// </summary>
    public bool CheckStorage(string caller)
    {
        var free = NativeMgr.Instance!.CallStaticLongDefault(
            "com.quenlar.wrap.StorageWrap", "getAvailableInternalSize", "{}", -1);
        if (free == -1 || free >= RemainingBytes + StorageMargin)
            return true;
        CLogger.LogWarn($"{caller} - 磁盘空间必须至少是补丁包解压后大小+50MB, diskLeftSpace:{free}, 补丁包大小:{RemainingBytes}");
        return false;
    }

    public void StartService()
    {
        Worker.Start();
        Scheduler.Instance!.AddListener(Tick, kTickInterval);
    }

    /// <summary>Cuts the transfer short. The tasks stay, and the next start goes on from the bytes on the disk.</summary>
    public void StopService()
    {
        Worker.Stop();
        Scheduler.Instance?.RemoveListener(Tick);
    }

    /// <summary>Queues files that <see cref="StartContinueTransfer"/> has named. The extensions are not used.</summary>
    public void AsyncDownloadList(
        List<string> list, string remoteDir, string localDir, Action<DownloadTask> onFinish, List<string>? exts = null)
    {
        foreach (var file in list)
            EnqueueTask(NewTask(file, CombineUrl(remoteDir, AddressOf(file)), CombineUrl(localDir, file), onFinish));
    }

    /// <summary>A manifest path as an address asks for it: "#", "?" and "%" in a name are part of the name there.</summary>
    private static string AddressOf(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));

    /// <summary>Queues one file whose path in the record is its address.</summary>
    public void AsyncDownload(string url, string localPath, Action<DownloadTask> onFinish) =>
        EnqueueTask(NewTask(url, url, localPath, onFinish));

    /// <summary>Queues the task, unless one for the same file is queued or under way.</summary>
    public void EnqueueTask(DownloadTask task) => _queues.Enqueue(task);

    public void SaveTransferProgress(string msg) => _transferMgr.SaveTransferProgress(msg);

    /// <summary>Hands the worker's reports to their callbacks.</summary>
    public void Tick()
    {
        foreach (var report in _queues.TakeReports())
            HostConsole.Guard(report, static task => task.onFinish?.Invoke(task));
    }

    /// <summary>Ends the worker and drops the tasks and the record. The manager can serve another download afterwards.</summary>
    public void Dispose()
    {
        if (Worker.IsRunning)
            StopService();
        Worker.Dispose();
        _queues.Clear();
        _transferMgr.Dispose();
    }

    private DownloadTask NewTask(string file, string url, string storagePath, Action<DownloadTask> onFinish)
    {
        var entry = _transferMgr.GetDownloadFileInfo(file)
            ?? throw new ArgumentException($"'{file}' is not in the download's record.");
        return new DownloadTask
        {
            file = file,
            url = url,
            storagePath = storagePath,
            md5 = entry.md5,
            fileLength = entry.size,
            onFinish = onFinish,
        };
    }
}
