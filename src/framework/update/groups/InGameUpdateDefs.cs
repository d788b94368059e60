namespace Framework.InGameUpdate;

/// <summary>The events of the group download. The numbers are their ids on the event bus.</summary>
public enum InGameUpdateEventType
{
    RequestDownloadManifestSuccess = 101,
    RequestDownloadManifestFailed,
    DiskSpaceInsufficient,
    StartDownloadNotify,
    GroupDownloadProgress,
    GroupDownloadFail,
    GroupDownloadSuccess,
    Max = 200,
}

public enum AssetsDownloadState
{
    DidNotDownloaded,
    Downloading,
    HasNewUpdate,
    Latest,
}

/// <summary>The names of the group download's records.</summary>
public static class InGameUpdateDefs
{
    public const string kDownloadManifestFile = "ingameupdate.manifest";

    public static readonly string kBreakpointTransferInfoFile = MD5Hash.Get("ingameupdate_breakpointtransferinfo.cfg");
    public static readonly string kLocalDownloadManifestDataFile = MD5Hash.Get("ingameupdate_localdownloadmanifestdatafile");
}
