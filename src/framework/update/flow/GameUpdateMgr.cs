using Framework.Download;
using Framework.HotUpdate;
using static Framework.HotUpdateEventType;

namespace Framework;

/// <summary>Brings the installed content up to the server's version, and reports each stage on the event bus.</summary>
[ScriptVisible]
public sealed class GameUpdateMgr : Singleton<GameUpdateMgr>, IDisposable
{
    internal const string DefaultChannel2 = "1";
    internal const int DefaultUrlVer = 3;

    private string _versionManifestUrl = "";
    private string _projectManifestUrl = "";
    private string? _offeredVersion;
    private bool _isDownloadFromSourceResServer;
    private Routine? _request;
    private DownloadRun? _download;
    private UnzipThread? _unzipThread;

    /// <summary>Counts the checks, so that what an abandoned one has left with the scripts does nothing.</summary>
    private int _run;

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
        var again = Once(() => CheckUpdate(versionManifestUrl, projectManifestUrl));
        _request = Versions.LoadRemoteVersionCode(
            versionManifestUrl,
            problem => EventCenter.Broadcast((int)RequestRemoteVersionFail, problem, again),
            manifest =>
            {
                _offeredVersion = manifest.version;
                After(() => EventCenter.Broadcast((int)RequestRemoteVersionSuccess, manifest), OnVersionKnown);
            });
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

    /// <summary>Ends the run wherever it is, and waits for its threads.</summary>
    [ScriptHidden]
    public void Dispose()
    {
        _run++;
        _request?.Stop();
        _unzipThread?.Dispose();
        if (_download is not null)
        {
            _download.End();
            Downloads.Dispose();
        }
        (_request, _download, _unzipThread) = (null, null, null);
    }

    private static string Query(int platform, string channel) => $"p={platform}&c1={channel}&v={Versions.localVersion}";

    private static string Address(string domain, string appCode, string manifest, string query) =>
        $"{GetProtocolDomain(domain)}/manifest/{appCode}/{manifest}.manifest?{query}";

    private static void Broadcast(HotUpdateEventType stage) => EventCenter.Broadcast((int)stage);

    private bool BeginCheck()
    {
        Dispose();
        return Versions.LoadLocalVersionCode();
    }

    /// <summary>A step for the scripts to release. They keep it, but it runs only once, and only while its check lasts.</summary>
    private Action Once(Action step)
    {
        var (run, taken) = (_run, false);
        return () =>
        {
            if (run != _run || taken)
                return;
            taken = true;
            step();
        };
    }

    /// <summary>Goes on after an event, unless a handler has begun another check.</summary>
    private void After(Action broadcast, Action next)
    {
        var step = Once(next);
        broadcast();
        step();
    }

    private void OnVersionKnown()
    {
        if (Versions.IsClientNew)
            OnUpdateComplete("GameUpdateMgr::CheckUpdate() - 已经是最新版本，不需要更新.");
        else
            UpdateVersion();
    }

    private void UpdateVersion() => _request = Versions.RequestVersionUpdateInfo(
        _projectManifestUrl,
        problem => EventCenter.Broadcast((int)RequestRemoteProjectManifestFail, problem, Once(UpdateVersion)),
        () => After(() => Broadcast(RequestRemoteProjectManifestSuccess), OnProjectKnown));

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
        Dispose();
        EventCenter.Broadcast((int)NeedPackageUpdate, appUrl);
    }

    private void UpdateResource()
    {
        var assets = Versions.projectManifestInfo!.assets ?? [];
        var updateList = Downloads.StartContinueTransfer(LocalCopies.Missing(assets));
        if (updateList.Count == 0)
        {
            if (assets.Length == 0)
                OnUpdateComplete("GameUpdateMgr::UpdateResource() - No need hot update.");
            else // The player has every file, and only the version is to be recorded.
                OnAllDownloaded();
            return;
        }
        CLogger.Log("GameUpdateMgr::UpdateResource() - Start hot update resource.");
        _download = new DownloadRun(Downloads, updateList)
        {
            Progressed = (received, total) => EventCenter.Broadcast((int)HotUpdateDownloadProgress, received, total),
            Failed = OnDownloadFailed,
            AllDownloaded = OnAllDownloaded,
        };
        if (Downloads.RemainingBytes <= 0)
            DownloadUpdateList();
        else if (!Downloads.CheckStorage("GameUpdateMgr::UpdateResource()"))
            Broadcast(DiskSpaceInsufficient);
        else
            EventCenter.Broadcast(
                (int)StartHotUpdateNotify, Downloads.TotalReceivedBytes, Downloads.TotalBytesToReceive, Once(DownloadUpdateList));
    }

    private void DownloadUpdateList()
    {
        var manifest = Versions.projectManifestInfo!;
        _download!.Start((_isDownloadFromSourceResServer ? manifest.packageUrl_backup : manifest.packageUrl) ?? "",
            FileUtils.LocalTempResRootPath);
    }

    private void OnDownloadFailed(DownloadTask task)
    {
        var problem = $"GameUpdateMgr::OnFileDownload() - Failed:{task.url}#{_download!.CompletedCount},{task.errorCode}";
        CLogger.LogWarn(problem);
        EventCenter.Broadcast((int)HotUpdateDownloadFail, task, problem, Once(_download.Resume));
    }

    private void OnAllDownloaded() => After(() => Broadcast(HotUpdateAllDownloadSuccess), Install);

    private void Install() =>
        (_unzipThread ??= new UnzipThread(Downloads.AllTransferFiles, _offeredVersion)).StartUnzip(OnUnzipFinished);

    private void OnUnzipFinished(UnzipStatus status)
    {
        if (status == UnzipStatus.Success)
        {
            After(() => Broadcast(UnzipSuccess), () => OnUpdateComplete("GameUpdateMgr::OnUnzipFinished()!"));
            return;
        }
        HostConsole.Log($"VersionMgr.Instance.remoteVerCode.Version:{Versions.remoteVerCode?.Version}");
        HostConsole.Log($"VersionMgr.Instance.localCacheVerCode.Version:{Versions.localCacheVerCode?.Version}");
        EventCenter.Broadcast((int)UnzipFail, status, Once(Install));
    }

    /// <summary>The run ends before the scripts hear of it, so that their handler may begin another.</summary>
    private void OnUpdateComplete(string logLine)
    {
        CLogger.Log(logLine);
        Dispose();
        Broadcast(HotUpdateComplete);
    }
}
