using Framework.Download;
using Framework.HotUpdate;
using static Framework.GameUpdateMgr.UpdateState;
using static Framework.HotUpdateEventType;

namespace Framework;

/// <summary>Brings the installed content up to the server's version, and reports each stage on the event bus.</summary>
/// <remarks>
/// A check is a run through the states of <see cref="UpdateState"/>. <see cref="Transitions"/> lists every move that a run
/// makes, <see cref="Continue"/> decides what the scripts' go-ahead does in each state, and cancelling the run's token
/// abandons it from any state: its request, its search of the player's files, its download and install stop, what it has
/// left with the scripts does nothing, and the manager is idle until the next check.
/// </remarks>
[ScriptVisible]
public sealed class GameUpdateMgr : Singleton<GameUpdateMgr>, IDisposable
{
    internal const string DefaultChannel2 = "1";
    internal const int DefaultUrlVer = 3;

    private const float kDownloadProgressTickInterval = 0.03333f;

    /// <summary>Where a run can go from each state, and on what. A move that is not here is a fault of this class.</summary>
    private static readonly (UpdateState From, UpdateState To, string On)[] Transitions =
    [
        (Idle, Checking, "a check begins"),
        (Checking, Checking, "the version is known: the project manifest is fetched (2)"),
        (Checking, Failed, "a manifest has failed (1, 3)"),
        (Checking, Done, "up to date (15), a new package is needed (5), or too little room (11)"),
        (Checking, Offered, "the download is offered (6)"),
        (Checking, Verifying, "every file is on the disk already, and is only checked"),
        (Checking, Installing, "the player has every file already, and only the version is recorded (9, 10)"),
        (Offered, Downloading, "the scripts go ahead"),
        (Downloading, Installing, "all is downloaded (9, 10)"),
        (Verifying, Installing, "all is checked (9, 10)"),
        (Downloading, Failed, "a file has failed (8)"),
        (Verifying, Failed, "a file has failed (8)"),
        (Failed, Failed, "a failed file is reported again (8)"),
        (Installing, Done, "installed (14, 15)"),
        (Installing, Failed, "the install has failed (13)"),
        (Failed, Checking, "the scripts try the manifest again"),
        (Failed, Downloading, "the scripts resume the download"),
        (Failed, Verifying, "the scripts resume the check"),
        (Failed, Installing, "the scripts run the install again"),
    ];

    private string _versionManifestUrl = "";
    private string _projectManifestUrl = "";
    private bool _isDownloadFromSourceResServer;

    private CancellationTokenSource _run = new();
    private UpdateState _state = Idle;
    private UpdateState _failedIn;

    /// <summary>The version that the server offered in this run; none until its manifest has arrived.</summary>
    private string? _offeredVersion;

    private DownloadRun? _download;
    private UnzipThread? _unzipThread;

    /// <summary>The stages of a run.</summary>
    internal enum UpdateState
    {
        Idle,
        Checking,
        Offered,
        Downloading,
        Verifying,
        Installing,
        Done,
        Failed,
    }

    internal DownloadMgr Downloads =>
        field ??= new DownloadMgr(FileUtils.LocalTempResRootPath, HotUpdateDefs.kBreakpointTransferInfoFile);

    private static VersionMgr Versions => VersionMgr.Instance;

    /// <summary>The domain with "http://" before it, unless it is empty or names a scheme.</summary>
    [ScriptHidden]
    public static string GetProtocolDomain(string domain) =>
        domain == "" || domain.Contains("http://") || domain.Contains("https://") ? domain : $"http://{domain}";

    /// <summary>Makes this check's download use the manifest's backup address.</summary>
    public void SetDownloadFromSourceResServer() => _isDownloadFromSourceResServer = true;

    public void CheckUpdate(
        string domain, string appCode, int platform, string channel, int versionCode, string packageName,
        string channel2 = DefaultChannel2, int urlVer = DefaultUrlVer)
    {
        if (!BeginCheck())
            return;
        var query = $"{Query(platform, channel)}&vc={versionCode}&pn={packageName}&c2={channel2}";
        CheckUpdate(Address(domain, appCode, $"version_v{urlVer}", query), Address(domain, appCode, $"project_v{urlVer}", query));
    }

    public void CheckUpdate(string domain, string appCode, int platform, string channel)
    {
        if (!BeginCheck())
            return;
        var query = Query(platform, channel);
        CheckUpdate(Address(domain, appCode, "version", query), Address(domain, appCode, "project_v2", query));
    }

    public void CheckUpdate(string versionManifestUrl, string projectManifestUrl)
    {
        if (!BeginCheck())
            return;
        (_versionManifestUrl, _projectManifestUrl, _isDownloadFromSourceResServer) =
            (versionManifestUrl, projectManifestUrl, false);
        Go(Checking);
        var next = NextAction();
        Abandons(Versions.LoadRemoteVersionCode(
            versionManifestUrl,
            problem => Fail((int)RequestRemoteVersionFail, problem, next),
            manifest =>
            {
                _offeredVersion = manifest.version;
                After(() => EventCenter.Broadcast((int)RequestRemoteVersionSuccess, manifest), OnVersionKnown);
            }).Stop);
    }

    /// <summary>Only asks for the server's version; no event is raised.</summary>
    public void RequestRemoteVersion(
        Action<string>? failedCb, Action<ResponseVersionManifestData>? finishCb,
        string domain, string appCode, int platform, string channel, int versionCode, string packageName, int urlVer =
            DefaultUrlVer)
    {
        if (!Versions.LoadLocalVersionCode())
        {
            failedCb?.Invoke("VersionMgr::LoadLocalVersionCode(), LocalVersionCode is null!");
            return;
        }
        var query = $"{Query(platform, channel)}&vc={versionCode}&pn={packageName}";
        Versions.RequestRemoteVersionCode(Address(domain, appCode, $"version_v{urlVer}", query), failedCb, finishCb);
    }

    /// <summary>Fetches the version manifest of the last check again.</summary>
    public void RequestRemoteVersionCode(Action<string>? failedCb, Action<ResponseVersionManifestData>? finishCb) =>
        Versions.RequestRemoteVersionCode(_versionManifestUrl, failedCb, finishCb);

    /// <summary>Reports the download's progress at most once a frame, about thirty times a second.</summary>
    [ScriptHidden]
    public void StartDownloadProgressTick() => Scheduler.Instance!.AddListener(DownloadProgressTick, kDownloadProgressTickInterval);

    [ScriptHidden]
    public void CloseDownloadProgressTick() => Scheduler.Instance?.RemoveListener(DownloadProgressTick);

    [ScriptHidden]
    public void DownloadProgressTick() =>
        EventCenter.Broadcast((int)HotUpdateDownloadProgress, Downloads.TotalReceivedBytes, Downloads.TotalBytesToReceive);

    /// <summary>
    /// Abandons the run wherever it is, and waits for its download and install threads. The search of the player's files
    /// writes nothing and gives up at its next read, so it is not waited for.
    /// </summary>
    [ScriptHidden]
    public void Dispose()
    {
        End();
        _state = Idle;
    }

    private static string Query(int platform, string channel) => $"p={platform}&c1={channel}&v={Versions.localVersion}";

    private static string Address(string domain, string appCode, string manifest, string query) =>
        $"{GetProtocolDomain(domain)}/manifest/{appCode}/{manifest}.manifest?{query}";

    private static void Broadcast(HotUpdateEventType stage) => EventCenter.Broadcast((int)stage);

    /// <summary>Ends the run: its work stops, and it keeps the state it has reached.</summary>
    private void End()
    {
        var run = _run;
        _run = new CancellationTokenSource();
        run.Cancel();
        run.Dispose();
        CloseDownloadProgressTick();
        if (_download is not null)
            Downloads.Dispose();
        (_download, _unzipThread, _offeredVersion) = (null, null, null);
    }

    private bool BeginCheck()
    {
        Dispose();
        return Versions.LoadLocalVersionCode();
    }

    /// <summary>Moves the run on, as the table allows.</summary>
    private void Go(UpdateState to)
    {
        if (!Array.Exists(Transitions, move => move.From == _state && move.To == to))
            throw new InvalidOperationException($"A hot update cannot go from {_state} to {to}.");
        _state = to;
    }

    /// <summary>What the scripts' go-ahead does: it starts an offered download, or tries again what has failed.</summary>
    private void Continue()
    {
        switch (_state)
        {
            case Offered:
                Go(Downloading);
                DownloadUpdateList();
                break;
            case Failed when _failedIn == Checking && _offeredVersion is null:
                CheckUpdate(_versionManifestUrl, _projectManifestUrl);
                break;
            case Failed when _failedIn == Checking:
                UpdateVersion();
                break;
            case Failed when _failedIn is Downloading or Verifying:
                Go(_failedIn);
                _download!.Resume();
                break;
            case Failed when _failedIn == Installing:
                Go(Installing);
                Install();
                break;
        }
    }

    /// <summary>The go-ahead for the scripts to keep. It does nothing once its run is over.</summary>
    private Action NextAction()
    {
        var run = _run.Token;
        return () =>
        {
            if (!run.IsCancellationRequested)
                Continue();
        };
    }

    /// <summary>Has the work stopped when the run is abandoned.</summary>
    private void Abandons(Action stop) => _run.Token.Register(stop);

    /// <summary>Goes on after an event, unless a handler has begun another check.</summary>
    private void After(Action broadcast, Action next)
    {
        var run = _run.Token;
        broadcast();
        if (!run.IsCancellationRequested)
            next();
    }

    private void Fail<T>(int stage, T problem, Action next)
    {
        _failedIn = _state == Failed ? _failedIn : _state;
        Go(Failed);
        EventCenter.Broadcast(stage, problem, next);
    }

    private void OnVersionKnown()
    {
        if (Versions.IsClientNew)
            OnUpdateComplete("GameUpdateMgr::CheckUpdate() - 已经是最新版本，不需要更新.");
        else
            UpdateVersion();
    }

    private void UpdateVersion()
    {
        Go(Checking);
        var next = NextAction();
        if (Versions.RequestVersionUpdateInfo(
                _projectManifestUrl,
                problem => Fail((int)RequestRemoteProjectManifestFail, problem, next),
                () => After(() => Broadcast(RequestRemoteProjectManifestSuccess), OnProjectKnown)) is { } request)
            Abandons(request.Stop);
    }

    private void OnProjectKnown()
    {
        if (!Versions.IsPackageNew)
            UpdatePackage();
        else if (Versions.IsNeedHotUpdate)
            UpdateResource();
        else
            OnUpdateComplete("GameUpdateMgr::UpdateVersion() - 已经是最新版本，不需要更新.");
    }

    private void UpdatePackage()
    {
        var appUrl = Versions.projectManifestInfo!.appUrl!;
        CLogger.Log($"GameUpdateMgr::UpdatePackage() - Update latest package, url: {appUrl}");
        Go(Done);
        End();
        EventCenter.Broadcast((int)NeedPackageUpdate, appUrl);
    }

    /// <summary>The run stays in its check while the files that the player has are found, which may take some frames.</summary>
    private void UpdateResource()
    {
        var assets = Versions.projectManifestInfo!.assets ?? [];
        Abandons(LocalCopies.FindMissing(assets, missing => OnMissingKnown(assets, missing), _run.Token).Stop);
    }

    private void OnMissingKnown(DownloadFileInfo[] assets, List<DownloadFileInfo> missing)
    {
        var updateList = Downloads.StartContinueTransfer(missing);
        if (updateList.Count == 0)
        {
            if (assets.Length == 0)
                OnUpdateComplete("GameUpdateMgr::UpdateResource() - No need hot update.");
            else // The player has every file, and only the version is to be recorded.
                OnAllDownloaded();
            return;
        }
        CLogger.Log("GameUpdateMgr::UpdateResource() - Start hot update resource.");
        _download = new DownloadRun(Downloads, updateList) { Failed = OnDownloadFailed, AllDownloaded = OnAllDownloaded };
        Abandons(_download.End);
        if (Downloads.RemainingBytes <= 0)
        {
            Go(Verifying);
            DownloadUpdateList();
        }
        else if (!Downloads.CheckStorage("GameUpdateMgr::UpdateResource()"))
        {
            Go(Done);
            End();
            Broadcast(DiskSpaceInsufficient);
        }
        else
        {
            Go(Offered);
            EventCenter.Broadcast(
                (int)StartHotUpdateNotify, Downloads.TotalReceivedBytes, Downloads.TotalBytesToReceive, NextAction());
        }
    }

    private void DownloadUpdateList()
    {
        var manifest = Versions.projectManifestInfo!;
        StartDownloadProgressTick();
        _download!.Start((_isDownloadFromSourceResServer ? manifest.packageUrl_backup : manifest.packageUrl) ?? "",
            FileUtils.LocalTempResRootPath);
    }

    /// <summary>The progress events go on: the scripts may show how far the download has come.</summary>
    private void OnDownloadFailed(DownloadTask task)
    {
        var problem = $"GameUpdateMgr::OnFileDownload() - Failed:{task.url}#{_download!.CompletedCount},{task.errorCode}";
        CLogger.LogWarn(problem);
        _failedIn = _state == Failed ? _failedIn : _state;
        Go(Failed);
        EventCenter.Broadcast((int)HotUpdateDownloadFail, task, problem, NextAction());
    }

    private void OnAllDownloaded()
    {
        CloseDownloadProgressTick();
        Go(Installing);
        After(() => Broadcast(HotUpdateAllDownloadSuccess), Install);
    }

    private void Install()
    {
        if (_unzipThread is null)
        {
            _unzipThread = new UnzipThread(Downloads.AllTransferFiles, _offeredVersion);
            Abandons(_unzipThread.Dispose);
        }
        _unzipThread.StartUnzip(OnUnzipFinished);
    }

    private void OnUnzipFinished(UnzipStatus status)
    {
        if (status == UnzipStatus.Success)
        {
            After(() => Broadcast(UnzipSuccess), () => OnUpdateComplete("GameUpdateMgr::OnUnzipFinished()!"));
            return;
        }
        HostConsole.Log($"VersionMgr.Instance.remoteVerCode.Version:{Versions.remoteVerCode?.Version}");
        HostConsole.Log($"VersionMgr.Instance.localCacheVerCode.Version:{Versions.localCacheVerCode?.Version}");
        Fail((int)UnzipFail, status, NextAction());
    }

    /// <summary>The run ends before the scripts hear of it, so that their handler may begin another.</summary>
    private void OnUpdateComplete(string logLine)
    {
        CLogger.Log(logLine);
        Go(Done);
        End();
        Broadcast(HotUpdateComplete);
    }
}
