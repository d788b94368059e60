namespace Framework;

/// <summary>The stages of a hot update. The numbers are their ids on the event bus.</summary>
[ScriptVisible]
public enum HotUpdateEventType
{
    RequestRemoteVersionFail = 1,
    RequestRemoteVersionSuccess,
    RequestRemoteProjectManifestFail,
    RequestRemoteProjectManifestSuccess,
    NeedPackageUpdate,
    StartHotUpdateNotify,
    HotUpdateDownloadProgress,
    HotUpdateDownloadFail,
    HotUpdateAllDownloadSuccess,
    StartUnzipNotify,
    DiskSpaceInsufficient,
    UnzipProgress,
    UnzipFail,
    UnzipSuccess,
    HotUpdateComplete,
    UnzipFileNotify,
    Max = 100,
}
