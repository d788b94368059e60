using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;

namespace Framework.Download;

/// <summary>The worker of a <see cref="DownloadMgr"/>. It tries the first task again and again until that is complete.</summary>
internal sealed class DownloadThread(BreakpointTransferMgr transferMgr, DownloadQueues queues)
{
    private const int ChunkSize = 64 * 1024;

    private static readonly TimeSpan PauseAfterFailure = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PauseAfterWrongContent = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PauseWhileLocked = TimeSpan.FromSeconds(0.05);

    /// <summary>The record names every file, so writing it after each one would take time by the square of their number.</summary>
    private static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(1);

    private CancellationTokenSource? _stop;
    private Thread? _thread;
    private volatile DownloadTask? _currentTask;
    private long _lastSave;

    /// <summary>How long a connection, an answer or a read may take.</summary>
    public TimeSpan TimeOut { get; set; } = TimeSpan.FromSeconds(10);

    public bool IsRunning => _stop is not null;

    public string CurrentTaskFileName => _currentTask?.file ?? "";

    public long CurrentReceivedBytes => _currentTask is { } task ? Interlocked.Read(ref task.receivedLength) : 0;

    public long CurrentTaskTotalBytes => _currentTask?.fileLength ?? 1;

    private string ThreadId => IsRunning ? $"{_thread!.ManagedThreadId}" : "null";

    public void Start()
    {
        if (IsRunning)
        {
            CLogger.Log($"DownloadThread::Start() - Download Thread Already Started:True#thread:{ThreadId}");
            return;
        }
        queues.ForgetFailure(); // It is about to be tried again.
        _stop = new CancellationTokenSource();
        var (previous, stop) = (_thread, _stop.Token);
        _thread = new Thread(() =>
        {
            previous?.Join(); // Two workers must never write one file.
            HostConsole.Guard(stop, RunDownloading);
        })
        { IsBackground = true, Name = "Download" };
        CLogger.Log($"DownloadThread::Start() - Create Download Thread:{ThreadId}");
        _thread.Start();
    }

    /// <summary>Cuts short whatever the worker is doing, without a report, and does not wait for it.</summary>
    public void Stop()
    {
        CLogger.Log($"DownloadThread::Stop() - Stop Download Thread, Status:{!IsRunning}#thread:{ThreadId}");
        _stop?.Cancel();
        _stop = null;
    }

    public void WaitUntilEnded() => _thread?.Join();

    /// <summary>The kind of failure that the scripts are told; none when the file is merely held open elsewhere.</summary>
    private static DownloadError? Classify(Exception failure) => failure switch
    {
        IOException { HResult: 11 } => null,
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError } =>
            DownloadError.ServerMaintenance,
        HttpRequestException { StatusCode: HttpStatusCode.NotFound } => DownloadError.NotFound,
        HttpRequestException { StatusCode: HttpStatusCode.Forbidden } => DownloadError.ServerMaintenance,
        _ when failure.IsDiskFull() => DownloadError.DiskFull,
        OperationCanceledException or HttpRequestException { InnerException: IOException } => DownloadError.Timeout,
        EndOfStreamException => DownloadError.NetworkDisconnect,
        _ => DownloadError.Unknown,
    };

    private void RunDownloading(CancellationToken stop)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };
        try
        {
            while (true)
                stop.WaitHandle.WaitOne(Attempt(_currentTask = queues.Next(stop), client, stop));
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
            CLogger.Log($"DownloadThread::RunDownloading() - Download Thread Meet Stop Flag,ThreadId:{Environment.CurrentManagedThreadId}");
        }
        catch (Exception error)
        {
            CLogger.LogError($"DownloadThread::RunDownloading() - ex: {error.Message},stackTrack:{error.StackTrace}");
        }
    }

    /// <summary>Tries the file once, reports, and answers how long to pause.</summary>
    private TimeSpan Attempt(DownloadTask task, HttpClient client, CancellationToken stop)
    {
        try
        {
            DownloadFromBreakPoint(task, client, stop).GetAwaiter().GetResult();
            CLogger.Log($"DownloadThread::OnDownloadFinished() -{task.url}");
            return CheckMD5AfterDownload(task, stop) ? TimeSpan.Zero : PauseAfterWrongContent;
        }
        catch (Exception failure) when (!stop.IsCancellationRequested)
        {
            if (Classify(failure) is not { } error)
                return PauseWhileLocked;
            var message = failure is OperationCanceledException ? $"time out after {TimeOut.TotalSeconds} s" : failure.Message;
            CLogger.LogError($"DownloadThread::OnDownloadFinished() - download failed: {task.url}, error message:{message}");
            NotifyResult(task, DownloadStatus.Fail, error, stop);
            return PauseAfterFailure;
        }
    }

    private async Task DownloadFromBreakPoint(DownloadTask task, HttpClient client, CancellationToken stop)
    {
        var existing = FileUtils.Instance.GetFileLength(task.storagePath);
        if (transferMgr.GetDownloadFileInfo(task.file) is { } info && info.receivedSize != existing)
        {
            CLogger.Log("DownloadThread::DownloadFromBreakPoint() - break point save receive size is wrong for "
                + $"file[{task.file}], saveSize={info.receivedSize}, fileSize={existing}");
        }
        SetReceived(task, existing);
        FileUtils.Instance.CheckDirExistsForFile(task.storagePath);
        if (task.fileLength == 0)
            File.Create(task.storagePath).Dispose();
        if (existing >= task.fileLength)
            return;

        CLogger.Log("DownloadThread::DownloadFromBreakPoint() - start http download, "
            + $"The request url is [{task.url}] with range [{existing},{task.fileLength}]");
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
        patience.CancelAfter(TimeOut);
        using var request = new HttpRequestMessage(HttpMethod.Get, task.url) { Headers = { Range = new RangeHeaderValue(existing, task.fileLength - 1) } };
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        response.EnsureSuccessStatusCode();
        if (response.StatusCode != HttpStatusCode.PartialContent)
            SetReceived(task, 0); // The server has ignored the range, and sends the whole file.
        try
        {
            await ReadBytesFromResponse(task, response, patience);
        }
        finally
        {
            SaveNowAndThen();
        }
    }

    private async Task ReadBytesFromResponse(DownloadTask task, HttpResponseMessage response, CancellationTokenSource patience)
    {
        var mode = task.receivedLength == 0 ? FileMode.Create : FileMode.OpenOrCreate;
        using var file = File.OpenHandle(task.storagePath, mode, FileAccess.Write, FileShare.ReadWrite);
        using var body = await response.Content.ReadAsStreamAsync(patience.Token);
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        while (task.receivedLength < task.fileLength && await ReadUnlessCut(body, chunk.Memory, patience.Token) is > 0 and var count)
        {
            RandomAccess.Write(file, chunk.Memory.Span[..count], task.receivedLength);
            SetReceived(task, task.receivedLength + count);
            patience.CancelAfter(TimeOut);
        }
        if (task.receivedLength != task.fileLength)
        {
            throw new EndOfStreamException(
                $"DownloadThread::ReadBytesFromResponse() - Download length not fit Error:{task.receivedLength}/{task.fileLength}");
        }
    }

    /// <summary>A connection that is cut reads as a body that has ended.</summary>
    private static async ValueTask<int> ReadUnlessCut(Stream body, Memory<byte> buffer, CancellationToken patience)
    {
        try
        {
            return await body.ReadAsync(buffer, patience);
        }
        catch (IOException)
        {
            patience.ThrowIfCancellationRequested();
            return 0;
        }
    }

    private bool CheckMD5AfterDownload(DownloadTask task, CancellationToken stop)
    {
        if (MD5Hash.GetFileMD5_lowercase(task.storagePath) == task.md5)
        {
            NotifyResult(task, DownloadStatus.Complete, DownloadError.Unknown, stop);
            return true;
        }
        SetReceived(task, 0);
        CLogger.Log($"DownloadThread::CheckMD5AfterDownload() - Downloaded file with wrong MD5 value! FilePath={task.storagePath}");
        FileUtils.Instance.DeleteFile(task.storagePath);
        NotifyResult(task, DownloadStatus.Fail, task.errorCode, stop);
        return false;
    }

    private void NotifyResult(DownloadTask task, DownloadStatus status, DownloadError error, CancellationToken stop)
    {
        (task.status, task.errorCode) = (status, error);
        queues.Report(task, stop);
    }

    private void SetReceived(DownloadTask task, long bytes)
    {
        Interlocked.Exchange(ref task.receivedLength, bytes);
        transferMgr.UpdateFileTransferProgress(task.file, bytes);
    }

    private void SaveNowAndThen()
    {
        if (_lastSave != 0 && Stopwatch.GetElapsedTime(_lastSave) < SaveInterval)
            return;
        transferMgr.SaveTransferProgress("SaveAfterResponse:");
        _lastSave = Stopwatch.GetTimestamp();
    }
}
