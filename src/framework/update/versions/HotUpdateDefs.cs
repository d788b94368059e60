namespace Framework.HotUpdate;

/// <summary>The names of the hot update's records.</summary>
public static class HotUpdateDefs
{
    public const string kPackageVersionFile = "version";

    public static readonly string kBreakpointTransferInfoFile = MD5Hash.Get("hotupdate_breakpoint_transfer_info.cfg");
    public static readonly string kLocalCacheVersionDataFile = MD5Hash.Get("localcache_versiondata");
}
