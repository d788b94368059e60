using System.Text.Json;

namespace Framework.Download;

/// <summary>
/// Knows which files a download wants and how far each has come. The stored record says which content a partial file
/// belongs to; how much of it there is, only the disk can say.
/// </summary>
public sealed class BreakpointTransferMgr(string tempResRootPath, string transferInfoFileName) : IDisposable
{
    private readonly string _transferInfoFilePath = tempResRootPath + transferInfoFileName;
    private readonly Lock _locker = new();
    private Dictionary<string, DownloadFileTransferInfo> _downloadFileInfoDict = [];
    private long _totalReceivedBytes;

    public BreakpointTransferInfo? transferInfo { get; private set; }

    public long TotalBytesToReceive { get; private set; }

    public long TotalReceivedBytes => Interlocked.Read(ref _totalReceivedBytes);

    /// <summary>
    /// Merges the list with what an earlier run has left, and answers the files to hand to the download engine. That is all
    /// of them: one that is complete on the disk needs no request, but it is not installed without its check.
    /// </summary>
    public List<string> StartContinueTransfer(List<DownloadFileInfo> downloadList)
    {
        DownloadFileInfo.Validate(downloadList);
        HandlerContinueTransfer(downloadList);
        return CalcurateNeedDownloadFileList();
    }

    public DownloadFileTransferInfo? GetDownloadFileInfo(string filePath) => _downloadFileInfoDict.GetValueOrDefault(filePath);

    public void UpdateFileTransferProgress(DownloadFileTransferInfo file, long receivedSize) =>
        Interlocked.Add(ref _totalReceivedBytes, receivedSize - Interlocked.Exchange(ref file.receivedSize, receivedSize));

    public void UpdateFileTransferProgress(string filePath, long receivedSize)
    {
        if (GetDownloadFileInfo(filePath) is { } file)
            UpdateFileTransferProgress(file, receivedSize);
    }

    /// <summary>Writes the record. A download can go on without it, so a failure is only logged.</summary>
    public void SaveTransferProgress(string msg)
    {
        lock (_locker)
        {
            CLogger.Log(
                $"BreakpointTransferMgr::SaveTransferProgress() - Save Transfer Progress file path: {_transferInfoFilePath}");
            try
            {
                if (transferInfo is not null)
                    UpdateJson.Save(_transferInfoFilePath, transferInfo);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                CLogger.LogError($"BreakpointTransferMgr::SaveTransferProgress() - {msg} {error.Message}");
            }
        }
    }

    public void DeleteTempFile(string tempPath) => FileUtils.Instance.DeleteFile(SafePath.Combine(tempResRootPath, tempPath));

    public float GetTotalTransferProgress() => (float)((double)TotalReceivedBytes / TotalBytesToReceive);

    /// <summary>Forgets the record; its file stays.</summary>
    public void Dispose() => (transferInfo, _downloadFileInfoDict) = (null, []);

    private void HandlerContinueTransfer(List<DownloadFileInfo> downloadList)
    {
        ReadTransferProgress();
        Combine(downloadList);
        _downloadFileInfoDict = transferInfo!.allFiles.ToDictionary(entry => entry.path);
    }

    private void ReadTransferProgress()
    {
        lock (_locker)
        {
            if (!File.Exists(_transferInfoFilePath))
                return;
            var text = File.ReadAllText(_transferInfoFilePath);
            try
            {
                transferInfo = UpdateJson.Parse<BreakpointTransferInfo>(text);
            }
            catch (JsonException)
            {
                CLogger.LogError($"解析本地断点续传记录json文件失败,json string={text}");
                transferInfo = null;
            }
        }
    }

    private void Combine(List<DownloadFileInfo> downloadList)
    {
        var earlier = (transferInfo?.allFiles ?? []).ToLookup(entry => entry?.path, entry => entry?.md5);
        transferInfo = new BreakpointTransferInfo(downloadList);
        foreach (var entry in transferInfo.allFiles)
        {
            var onDisk = FileUtils.Instance.GetFileLength(tempResRootPath + entry.path);
            if (onDisk > entry.size || earlier[entry.path].Any(md5 => md5 != entry.md5))
                DeleteTempFile(entry.path);
            else
                entry.receivedSize = onDisk;
        }
    }

    private List<string> CalcurateNeedDownloadFileList()
    {
        var entries = transferInfo!.allFiles;
        TotalBytesToReceive = entries.Sum(entry => (long)entry.size);
        Interlocked.Exchange(ref _totalReceivedBytes, entries.Sum(entry => entry.receivedSize));
        return [.. entries.Select(entry => entry.path)];
    }
}
