using Framework.InGameUpdate;

namespace Framework.HotUpdate;

/// <summary>The names of the hot update's records.</summary>
public static class HotUpdateDefs
{
    public const string kPackageVersionFile = "version";

    public static readonly string kBreakpointTransferInfoFile = MD5Hash.Get("hotupdate_breakpoint_transfer_info.cfg");
    public static readonly string kLocalCacheVersionDataFile = MD5Hash.Get("localcache_versiondata");

    /// <summary>The journal of an install under way, beside the other records.</summary>
    internal static readonly string kInstallJournalFile = MD5Hash.Get("install_journal");

    /// <summary>In a download folder: where archives are extracted before they are installed.</summary>
    internal static readonly string kStagingFolder = MD5Hash.Get("install_staging");

    /// <summary>In a download folder: where the files that an install replaces wait until it is over.</summary>
    internal static readonly string kBackupFolder = MD5Hash.Get("install_backup");

    internal const string DraftExtension = ".draft";

    /// <summary>What the local root holds besides installed content, by the first part of a path.</summary>
    private static readonly HashSet<string> Records = new(StringComparer.OrdinalIgnoreCase)
    {
        kPackageVersionFile, kLocalCacheVersionDataFile, kInstallJournalFile, InGameUpdateDefs.kLocalDownloadManifestDataFile,
        "Temp", "Temp2",
    };

    /// <summary>
    /// Whether a path of the content would name one of these records, or its draft, or lie in a download folder. Letters of
    /// either case count alike, as they do on some devices' file systems.
    /// </summary>
    internal static bool IsRecordPath(string relativePath)
    {
        var first = relativePath.Split('/', '\\')[0];
        return Records.Contains(first.EndsWith(DraftExtension, StringComparison.OrdinalIgnoreCase) ? first[..^DraftExtension.Length] : first);
    }
}
