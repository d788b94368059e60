using Framework.Download;
using Framework.HotUpdate;

namespace Framework;

public sealed partial class VersionMgr
{
    /// <summary>From this protocol number on, a project manifest is asked for by version instead of by time.</summary>
    private const int FirstVersionedProtocol = 4;

    /// <summary>The server's version; none until a version manifest has arrived.</summary>
    public BaseVersionData? remoteVerCode { get; private set; }

    public ResponseProjectManifestData? projectManifestInfo { get; private set; }

    /// <summary>The display name in the last project manifest.</summary>
    public string? localVersionName => projectManifestInfo?.versionName;

    /// <summary>
    /// Fetches the version manifest and then, if that has not been done yet, loads the list of installed files.
    /// </summary>
    public Routine LoadRemoteVersionCode(
        string versionManifestUrl, Action<string>? failedCallback, Action<ResponseVersionManifestData>? finishCallback) =>
        FetchVersion(versionManifestUrl, loadsList: true, failedCallback, finishCallback);

    /// <summary>Fetches the version manifest and nothing else.</summary>
    public Routine RequestRemoteVersionCode(
        string versionManifestUrl, Action<string>? failedCallback, Action<ResponseVersionManifestData>? finishCallback) =>
        FetchVersion(versionManifestUrl, loadsList: false, failedCallback, finishCallback);

    /// <summary>
    /// Fetches the project manifest. Nothing is started when its address needs a version that is not known yet.
    /// </summary>
    public Routine? RequestVersionUpdateInfo(string projectManifestUrl, Action<string>? failedCallback, Action? finishCallback)
    {
        const string log = "VersionMgr::RequestVersionUpdateInfo() - ";
        var versioned = StringUtil.ParseInt(
            StringUtil.InterceptString(projectManifestUrl, "project_v", ".manifest")) >= FirstVersionedProtocol;
        if (versioned && remoteVerCode is null)
        {
            const string problem = log + "Missing param: tv, urlVer >= v4, request version.manifest first";
            CLogger.LogError(problem + "!");
            failedCallback?.Invoke(problem);
            return null;
        }
        var url = versioned ? $"{projectManifestUrl}&tv={Remote.Version}" : ManifestRequest.Uncached(projectManifestUrl);
        CLogger.Log($"{log}projectManifestUrl: {url}");
        return ManifestRequest.Start(url, Parse, Finish, (problem, arrived) =>
        {
            CLogger.LogError(
                log + (arrived ? "parse project.manifest exception: " : "request project.manifest error: ") + problem);
            Retry(failedCallback, log + "request project.manifest again!", problem);
        });

        ResponseProjectManifestData Parse(string body)
        {
            var signed = ManifestSignature.Check(body, "project manifest");
            var manifest = UpdateJson.Parse<ResponseProjectManifestData>(body);
            DownloadFileInfo.Validate(manifest.assets);
            // Otherwise an old signed manifest could pass its files off as the version that the unsigned one names.
            if (signed && remoteVerCode is { } offered && manifest.version != offered.Version)
                throw new InvalidDataException(
                    $"The signed project manifest is of version {manifest.version}, but the server offers {offered.Version}.");
            CLogger.Log($"{log}Request remote project manifest:{body}");
            return manifest;
        }

        void Finish(ResponseProjectManifestData manifest)
        {
            manifest.packageUrl = ManifestRequest.Resolve(url, manifest.packageUrl);
            manifest.packageUrl_backup = ManifestRequest.Resolve(url, manifest.packageUrl_backup);
            projectManifestInfo = manifest;
            if (!string.IsNullOrEmpty(manifest.appUrl) && !string.IsNullOrEmpty(manifest.packageUrl))
            {
                finishCallback?.Invoke();
                return;
            }
            CLogger.Log(log + "project.manifest is empty!!!!");
            failedCallback?.Invoke(log + "project.manifest is empty");
        }
    }

    private static void Retry(Action<string>? failedCallback, string advice, string problem)
    {
        if (failedCallback is null)
            return;
        CLogger.Log(advice);
        failedCallback(problem);
    }

    private Routine FetchVersion(
        string address, bool loadsList, Action<string>? failed, Action<ResponseVersionManifestData>? finished)
    {
        var name = loadsList ? nameof(LoadRemoteVersionCode) : nameof(RequestRemoteVersionCode);
        var (log, url) = ($"VersionMgr::{name}() - ", ManifestRequest.Uncached(address));
        CLogger.Log($"{log}versionManifestUrl: {url}");
        return ManifestRequest.Start(url, Parse, Finish, (problem, arrived) =>
        {
            CLogger.LogError(arrived
                ? $"{log}parse version.manifest exception:{(loadsList ? "" : " ")}{problem}"
                : $"{log}request remote_version.manifest error: {(loadsList ? url + "     " : "")}{problem}");
            Retry(failed, log + "Request version.manifest failed. Please try again!", problem);
        });

        // A bad answer leaves the known version alone: an install that is under way is about to record it.
        ResponseVersionManifestData Parse(string body)
        {
            var manifest = UpdateJson.Parse<ResponseVersionManifestData>(body);
            remoteVerCode = new BaseVersionData(manifest.version ?? "");
            return manifest;
        }

        void Finish(ResponseVersionManifestData manifest)
        {
            CLogger.Log($"{log}{name}: {manifest.version}");
            if (loadsList && _localCacheVerDataMgr is null)
                LoadLocalCacheVersionData();
            finished?.Invoke(manifest);
        }
    }
}
