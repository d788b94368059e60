using Framework.Download;
using Framework.HotUpdate;
using static Framework.InGameUpdate.InGameUpdateEventType;

namespace Framework.InGameUpdate;

/// <summary>
/// Downloads named groups of files while the game runs, one group at a time and in the order they were asked for.
/// </summary>
public sealed class InGameUpdateMgr : Singleton<InGameUpdateMgr>, IDisposable
{
    private const float kDownloadProgressTickInterval = 0.03333f;

    private readonly UpdateRelay<InGameUpdateEventType> _relay = new();
    private readonly LocalDownloadManifestData _localManifestData = new();
    private readonly DownloadMgr _downloadMgr = new(
        FileUtils.LocalTempResRootPath2, InGameUpdateDefs.kBreakpointTransferInfoFile);

    /// <summary>The groups that are accepted and not finished; the first is the one being worked on.</summary>
    private readonly Queue<DownloadGroup> _pendingQueue = new();

    private DownloadManifestData _remoteManifestData = new();
    private bool _isDownloadFromSourceResServer;
    private DownloadRun? _download;
    private MoveFileThread? _moveFileThread;

    public InGameUpdateMgr()
    {
        _relay.On(RequestDownloadManifestSuccess, () => _relay.Tell(RequestDownloadManifestSuccess, next: null));
        _relay.On(RequestDownloadManifestFailed, (Action retry) => _relay.Tell(RequestDownloadManifestFailed, retry));
        _relay.On(DiskSpaceInsufficient, () => _relay.Tell(DiskSpaceInsufficient, next: null));
        _relay.On(StartDownloadNotify, (string group, long received, long total, Action start) =>
            _relay.Tell(StartDownloadNotify, start, group, received, total));
        _relay.On(GroupDownloadProgress,
            (long received, long total) => _relay.Tell(GroupDownloadProgress, next: null, received, total));
        _relay.On(GroupDownloadFail,
            (DownloadTask task, Action retry) => _relay.Tell(GroupDownloadFail, retry, task.url, task.errorCode));
        _relay.On(GroupDownloadSuccess, (string group) => _relay.Tell(GroupDownloadSuccess, next: null, group));
        _relay.Subscribe();
    }

    /// <summary>Sets the handler of an event. A second one for the same event is an error.</summary>
    public void AddListener(InGameUpdateEventType eventType, LuaFunction handler, LuaTable? handlerTarget) =>
        _relay.AddListener(eventType, handler, handlerTarget);

    /// <summary>Starts the download that was offered, or tries again what has failed.</summary>
    public void DoNext() => _relay.DoNext();

    /// <summary>Makes downloads use the manifest's backup address, until the manifest is requested again.</summary>
    public void SetDownloadFromSourceResServer() => _isDownloadFromSourceResServer = true;

    public void RequestDownloadManifest(string domain, string appCode, int platform, string channel) =>
        RequestDownloadManifest(
            $"http://{domain}/manifest/{appCode}/{InGameUpdateDefs.kDownloadManifestFile}?p={platform}&c1={channel}");

    public void RequestDownloadManifest(string manifestUrl)
    {
        _isDownloadFromSourceResServer = false;
        ManifestRequest.Start(ManifestRequest.Uncached(manifestUrl), Parse, Accept,
            (problem, arrived) => Fail((arrived ? "parse ingameupdate.manifest exception:" : "error:") + problem));

        static DownloadManifestData Parse(string body)
        {
            ManifestSignature.Check(body, "group manifest");
            return DownloadManifestData.Parse(body);
        }

        void Accept(DownloadManifestData manifest)
        {
            if (string.IsNullOrEmpty(manifest.version))
            {
                Fail("failed: ingameupdate.manifest文件为空！");
                return;
            }
            manifest.packageUrl = ManifestRequest.Resolve(manifestUrl, manifest.packageUrl);
            manifest.packageUrl_backup = ManifestRequest.Resolve(manifestUrl, manifest.packageUrl_backup);
            _remoteManifestData = manifest;
            if (_moveFileThread is null) // A move is writing the records, and keeps them up to date itself.
            {
                VersionMgr.Instance.PrepareForGroupInstall();
                _localManifestData.Load();
            }
            EventCenter.Broadcast((int)RequestDownloadManifestSuccess);
        }

        void Fail(string problem)
        {
            CLogger.LogError($"InGameUpdateMgr::_RequestDownloadManifest() - {problem}");
            EventCenter.Broadcast<Action>((int)RequestDownloadManifestFailed, () => RequestDownloadManifest(manifestUrl));
        }
    }

    /// <summary>The first file that is missing or out of date decides.</summary>
    public AssetsDownloadState GetAssetsDownloadState(string groupKey, IReadOnlyList<string>? fileList)
    {
        var files = Given(fileList, nameof(GetAssetsDownloadState));
        if (IsAccepted(groupKey))
            return AssetsDownloadState.Downloading;
        return files.Count == 0
            ? AssetsDownloadState.DidNotDownloaded
            : files.Select(StateOf).FirstOrDefault(state => state != AssetsDownloadState.Latest, AssetsDownloadState.Latest);
    }

    /// <summary>False when the group has been accepted before and is not finished.</summary>
    public bool StartDownload(string groupKey, IReadOnlyList<string>? groupFiles)
    {
        var files = Given(groupFiles, nameof(StartDownload));
        if (IsAccepted(groupKey))
        {
            CLogger.Log($"分组 {groupKey} 已添加到下载队列！");
            return false;
        }
        var downloadList = new List<DownloadFileInfo>();
        foreach (var file in files.Distinct().Where(file => StateOf(file) != AssetsDownloadState.Latest))
        {
            if (_remoteManifestData.Find(file) is { } entry)
                downloadList.Add(entry);
            else
                CLogger.LogError($"InGameUpdateMgr::StartDownload() - _remoteManifestData doesn't contains file: {file}");
        }
        _pendingQueue.Enqueue(new DownloadGroup(groupKey, downloadList));
        if (_pendingQueue.Count == 1)
            CheckDownload();
        return true;
    }

    /// <summary>Ends the work on the current group, and waits for its threads.</summary>
    public void Dispose()
    {
        Scheduler.Instance?.RemoveListener(DownloadProgressTick);
        _moveFileThread?.Dispose();
        _download?.End();
        _downloadMgr.Dispose();
        (_download, _moveFileThread) = (null, null);
    }

    private static IReadOnlyList<string> Given(IReadOnlyList<string>? files, string operation)
    {
        if (files is null or [])
            CLogger.LogError($"InGameUpdateMgr::{operation}() - 参数不能为null！");
        return files ?? [];
    }

    private bool IsAccepted(string groupKey) => _pendingQueue.Any(group => group.groupKey == groupKey);

    private AssetsDownloadState StateOf(string file)
    {
        if (_localManifestData.GetLocalFileInfo(file) is not { } installed)
            return AssetsDownloadState.DidNotDownloaded;
        return _remoteManifestData.Find(file) is { } offered && offered.md5 != installed.md5
            ? AssetsDownloadState.HasNewUpdate
            : AssetsDownloadState.Latest;
    }

    private void CheckDownload()
    {
        var group = _pendingQueue.Peek();
        if (_downloadMgr.StartContinueTransfer(group.downloadList) is not [_, ..] files)
        {
            FinishGroup(() => EventCenter.Broadcast((int)GroupDownloadSuccess, group.groupKey));
            return;
        }
        var download = _download = new DownloadRun(_downloadMgr, files)
        {
            Failed = OnDownloadFailed,
            AllDownloaded = () => Move(group),
        };
        if (_downloadMgr.RemainingBytes <= 0)
            Start();
        else if (!_downloadMgr.CheckStorage("InGameUpdateMgr::_CheckDownload()"))
            FinishGroup(() => EventCenter.Broadcast((int)DiskSpaceInsufficient));
        else
            EventCenter.Broadcast((int)StartDownloadNotify, group.groupKey, _downloadMgr.TotalReceivedBytes,
                _downloadMgr.TotalBytesToReceive, (Action)Start);

        void Start()
        {
            Scheduler.Instance!.AddListener(DownloadProgressTick, kDownloadProgressTickInterval);
            download.Start(BaseUrl(), FileUtils.LocalTempResRootPath2);
        }
    }

    private void DownloadProgressTick() =>
        EventCenter.Broadcast((int)GroupDownloadProgress, _downloadMgr.TotalReceivedBytes, _downloadMgr.TotalBytesToReceive);

    private string BaseUrl() =>
        (_isDownloadFromSourceResServer ? _remoteManifestData.packageUrl_backup : _remoteManifestData.packageUrl) ?? "";

    private void OnDownloadFailed(DownloadTask task)
    {
        CLogger.LogWarn($"InGameUpdateMgr::_OnFileDownload() - Failed:{task.url}#{_download!.CompletedCount},{task.errorCode}");
        EventCenter.Broadcast((int)GroupDownloadFail, task, (Action)_download.Resume);
    }

    private void Move(DownloadGroup group)
    {
        if (_moveFileThread is not null || !_pendingQueue.TryPeek(out var current) || current != group)
            return;
        Scheduler.Instance!.RemoveListener(DownloadProgressTick);
        _moveFileThread = new MoveFileThread(group.downloadList, _localManifestData);
        _moveFileThread.StartMove(status =>
        {
            _moveFileThread = null;
            if (status == UnzipStatus.Success)
                FinishGroup(() => EventCenter.Broadcast((int)GroupDownloadSuccess, group.groupKey));
            else
                EventCenter.Broadcast<DownloadTask, Action>((int)GroupDownloadFail, FailedMove(status), () => Move(group));
        });
    }

    /// <summary>A move that fails is told to the scripts as a download that has.</summary>
    private DownloadTask FailedMove(UnzipStatus status) => new()
    {
        file = "",
        md5 = "",
        url = BaseUrl(),
        storagePath = FileUtils.LocalResRootPath,
        status = DownloadStatus.Fail,
        errorCode = status == UnzipStatus.DiskFull ? DownloadError.DiskFull : DownloadError.Unknown,
    };

    /// <summary>The group leaves the queue before the scripts are told, so that they can ask for it again.</summary>
    private void FinishGroup(Action announce)
    {
        Dispose();
        _pendingQueue.Dequeue();
        var othersWait = _pendingQueue.Count > 0;
        announce();
        if (othersWait)
            CheckDownload();
    }

    private sealed record DownloadGroup(string groupKey, List<DownloadFileInfo> downloadList);
}
