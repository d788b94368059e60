/*
 * Sorts a caught exception into a status by its type and HResult, so that a full disk is told
 * apart from other failures.
 */
namespace Framework;

/// <summary>How the installing of a file stands or has ended.</summary>
[ScriptVisible]
public enum UnzipStatus
{
    Init = 1,
    Processing,
    Success,
    DiskFull,
    ThreadAbort,
    Exception,
    NotFound,
}

internal static class FileFailures
{
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;

    public static bool IsDiskFull(this Exception error) => error is IOException { HResult: NoSpaceLeft or QuotaExceeded };

    /// <summary>
    /// A cancellation exception becomes Exception too, so ThreadAbort has to be returned
    /// explicitly, as UnZip does.
    /// </summary>
    public static UnzipStatus ToUnzipStatus(this Exception error) =>
        error.IsDiskFull() ? UnzipStatus.DiskFull : UnzipStatus.Exception;
}
