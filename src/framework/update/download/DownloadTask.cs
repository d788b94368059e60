namespace Framework.Download;

public enum DownloadStatus
{
    Init,
    Fail,
    Complete,
}

/// <summary>The job of downloading one file.</summary>
public sealed class DownloadTask
{
    /// <summary>The path in the manifest, which is the task's identity.</summary>
    public required string file;
    public required string url;
    public required string storagePath;
    public required string md5;

    /// <summary>Runs on the main thread for each report, with a copy of the task as it was then.</summary>
    public Action<DownloadTask>? onFinish;

    public long fileLength;
    public long receivedLength;
    public DownloadStatus status;
    public DownloadError errorCode;

    /// <summary>The digest of the bytes that an attempt has written, when they make the whole file; none otherwise.</summary>
    internal string? arrivedMd5;

    public override bool Equals(object? obj) => obj is DownloadTask other && other.file == file;

    public override int GetHashCode() => file.GetHashCode();

    internal DownloadTask Snapshot() => (DownloadTask)MemberwiseClone();
}
