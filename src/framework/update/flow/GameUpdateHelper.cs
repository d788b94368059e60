using Framework.Download;
using Framework.HotUpdate;
using static Framework.HotUpdateEventType;

namespace Framework;

/// <summary>
/// The scripts' side of the hot update: one handler for each stage, and <see cref="DoNext"/> to go ahead or try again.
/// </summary>
[ScriptVisible]
public sealed class GameUpdateHelper : Singleton<GameUpdateHelper>
{
    private readonly UpdateRelay<HotUpdateEventType> _relay = new();

    public GameUpdateHelper()
    {
        HotUpdateEventType[] plain =
        [
            RequestRemoteProjectManifestSuccess, HotUpdateAllDownloadSuccess,
            StartUnzipNotify, DiskSpaceInsufficient, UnzipSuccess,
            HotUpdateComplete,
        ];
        foreach (var stage in plain)
            _relay.On(stage, () => _relay.Tell(stage, next: null));
        foreach (var stage in (HotUpdateEventType[])[RequestRemoteVersionFail, RequestRemoteProjectManifestFail])
            _relay.On(stage, (string problem, Action retry) => _relay.Tell(stage, retry, problem));

        _relay.On<ResponseVersionManifestData>(RequestRemoteVersionSuccess, TellVersion);
        _relay.On(NeedPackageUpdate, (string appUrl) => _relay.Tell(NeedPackageUpdate, next: null, appUrl));
        _relay.On(StartHotUpdateNotify,
            (long received, long total, Action start) => _relay.Tell(StartHotUpdateNotify, start, received, total));
        _relay.On(HotUpdateDownloadProgress,
            (long received, long total) => _relay.Tell(HotUpdateDownloadProgress, next: null, received, total));
        _relay.On(HotUpdateDownloadFail, (DownloadTask task, string problem, Action retry) =>
            _relay.Tell(HotUpdateDownloadFail, retry, task.url, task.errorCode, task.file, task.fileLength, problem));
        _relay.On(UnzipProgress, (float progress) => _relay.Tell(UnzipProgress, next: null, progress));
        _relay.On(UnzipFail, (UnzipStatus status, Action retry) => _relay.Tell(UnzipFail, retry, status));
        _relay.On(UnzipFileNotify, (string[] files) => _relay.Tell(UnzipFileNotify, next: null, (object)files));
    }

    /// <summary>Sets the handler of a stage. A second one for the same stage is an error; clear the listeners first.</summary>
    public void AddListener(HotUpdateEventType eventTypeId, LuaFunction handler, LuaTable? handlerTarget) =>
        _relay.AddListener(eventTypeId, handler, handlerTarget);

    public void ClearListeners() => _relay.Clear();

    /// <summary>Starts the download that was offered, or tries again what has failed.</summary>
    public void DoNext() => _relay.DoNext();

    /// <summary>Checks the content server for an update. A check that is under way is abandoned.</summary>
    public void StartUpdate(
        string domain, string appCode, int platform, string channel, int versionCode, string packageName,
        string channel2 = GameUpdateMgr.DefaultChannel2, int urlVer = GameUpdateMgr.DefaultUrlVer) =>
        Subscribed().CheckUpdate(domain, appCode, platform, channel, versionCode, packageName, channel2, urlVer);

    /// <summary>Checks with the short form of the manifests' addresses.</summary>
    public void StartUpdate(string domain, string appCode, int platform, string channel) =>
        Subscribed().CheckUpdate(domain, appCode, platform, channel);

    public void StartUpdate(string versionManifestUrl, string projectManifestUrl) =>
        Subscribed().CheckUpdate(versionManifestUrl, projectManifestUrl);

    /// <summary>Only asks for the server's version, and calls the handler of the first or the second stage.</summary>
    public void RequestRemoteVersion(
        string domain, string appCode, int platform, string channel, int versionCode, string packageName,
        int urlVer = GameUpdateMgr.DefaultUrlVer) =>
        GameUpdateMgr.Instance.RequestRemoteVersion(
            problem => _relay.Tell(RequestRemoteVersionFail, next: null, problem), TellVersion,
            domain, appCode, platform, channel, versionCode, packageName, urlVer);

    private GameUpdateMgr Subscribed()
    {
        _relay.Subscribe();
        return GameUpdateMgr.Instance;
    }

    private void TellVersion(ResponseVersionManifestData manifest) => _relay.Tell(
        RequestRemoteVersionSuccess, next: null,
        manifest.version, manifest.zoneId, manifest.review, manifest.loginUrl, manifest.force, manifest.loginUrlBak);
}
