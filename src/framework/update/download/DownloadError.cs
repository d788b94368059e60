namespace Framework;

/// <summary>
/// Why a file could not be downloaded. One that arrived with the wrong content has no such reason, and carries 0.
/// </summary>
[ScriptVisible]
public enum DownloadError
{
    NetworkDisconnect = 1,
    NotFound,
    ServerMaintenance,
    DiskFull,
    Timeout,
    Unknown,
}
