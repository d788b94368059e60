using System.Text.Json.Serialization;

namespace Framework.Download;

/// <summary>A file of a download, with how much of it has arrived. Entries compare by their version.</summary>
/// <remarks>
/// Not <see cref="IComparable{T}"/>: entries of one version are different files, so an order by version must not pass
/// for an equality.
/// </remarks>
public sealed class DownloadFileTransferInfo
{
    public string path = "";
    public string md5 = "";
    public int size;
    public int ver;
    public long receivedSize;

    [JsonConstructor]
    public DownloadFileTransferInfo() { }

    public DownloadFileTransferInfo(DownloadFileInfo file) => (path, md5, size, ver) = (file.path, file.md5, file.size, file.ver);

    [JsonIgnore]
    public bool IsSuccess => receivedSize == size;

    [JsonIgnore]
    public bool IsDownloading => receivedSize > 0 && receivedSize < size;

    public int CompareTo(DownloadFileTransferInfo? other) => ver.CompareTo(other?.ver);
}

/// <summary>The resume record as it is stored.</summary>
public sealed class BreakpointTransferInfo
{
    public DownloadFileTransferInfo[] allFiles = [];

    [JsonConstructor]
    public BreakpointTransferInfo() { }

    public BreakpointTransferInfo(IEnumerable<DownloadFileInfo> files) =>
        allFiles = [.. files.Select(file => new DownloadFileTransferInfo(file))];
}
