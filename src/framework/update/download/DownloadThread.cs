using System.Net;

namespace Framework.Download;

/// <summary>The worker of a <see cref="DownloadMgr"/>. It tries the first task again and again until that is complete.</summary>
internal sealed partial class DownloadThread(BreakpointTransferMgr transferMgr, DownloadQueues queues) : IDisposable
{
    private static readonly TimeSpan PauseAfterFailure = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PauseAfterWrongContent = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PauseWhileLocked = TimeSpan.FromSeconds(0.05);

    private CancellationTokenSource? _stop;

    /// <summary>The source of the last worker started, which only the next worker or <see cref="Dispose"/> may end.</summary>
    private CancellationTokenSource? _lastSource;
    private Thread? _thread;
    private volatile DownloadTask? _currentTask;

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
        var (previous, previousSource, stop) = (_thread, _lastSource, _stop.Token);
        _lastSource = _stop;
        _thread = new Thread(() =>
        {
            previous?.Join(); // Two workers must never write one file.
            previousSource?.Dispose(); // Its worker has ended, and Stop has cancelled it already.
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

    /// <summary>Stops the worker and waits for it. Another can be started afterwards.</summary>
    public void Dispose()
    {
        Stop();
        WaitUntilEnded();
        _lastSource?.Dispose();
        _lastSource = null;
    }

    /// <summary>
    /// One attempt at a whole file, without resuming, on the calling thread. It is checked and reported like any other.
    /// </summary>
    public void Download(DownloadTask task, CancellationToken stop = default)
    {
        using var client = NewClient();
        Attempt(
            task,
            () => DownloadWhole(task, client, stop),
            failure => $"DownloadThread::Download() - {MessageOf(failure)}@{task.url}#{failure.StackTrace}",
            stop);
    }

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

    /// <summary>A locked file is tried again many times a second, which would flood the log.</summary>
    private static void LogFailure(Exception failure, string line)
    {
        if (Classify(failure) is not null)
            CLogger.LogError(line);
    }

    private void RunDownloading(CancellationToken stop)
    {
        using var client = NewClient();
        try
        {
            while (true)
            {
                var task = _currentTask = queues.Next(stop);
                stop.WaitHandle.WaitOne(Attempt(task, () => DownloadFromBreakPoint(task, client, stop), Describe, stop));
            }
        }
        catch (OperationCanceledException)
        {
            CLogger.Log("DownloadThread::RunDownloading() - Download Thread Meet Stop Flag,"
                + $"ThreadId:{Environment.CurrentManagedThreadId}");
        }
        catch (Exception error)
        {
            CLogger.LogError($"DownloadThread::RunDownloading() - ex: {error.Message},stackTrack:{error.StackTrace}");
        }

        string Describe(Exception failure) =>
            $"DownloadThread::DownloadFromBreakPoint() - ex: {MessageOf(failure)},stackTrack:{failure.StackTrace}";
    }

    /// <summary>Tries the file once, reports unless it is stopped, and answers how long to pause.</summary>
    /// <param name="transfer">Answers a failure that it has logged itself, and throws any other.</param>
    private TimeSpan Attempt(
        DownloadTask task, Func<Task<Exception?>> transfer, Func<Exception, string> describe, CancellationToken stop)
    {
        try
        {
            return OnDownloadFinished(task, transfer().GetAwaiter().GetResult(), stop);
        }
        catch (Exception failure)
        {
            if (stop.IsCancellationRequested)
                return TimeSpan.Zero;
            LogFailure(failure, describe(failure));
            return OnDownloadFinished(task, failure, stop);
        }
    }

    private TimeSpan OnDownloadFinished(DownloadTask task, Exception? failure, CancellationToken stop)
    {
        if (failure is null)
        {
            CLogger.Log($"DownloadThread::OnDownloadFinished() -{task.url}");
            return CheckMD5AfterDownload(task, stop) ? TimeSpan.Zero : PauseAfterWrongContent;
        }
        if (Classify(failure) is not { } error)
            return PauseWhileLocked;
        CLogger.LogError(
            $"DownloadThread::OnDownloadFinished() - download failed: {task.url}, error message:{MessageOf(failure)}");
        NotifyResult(task, DownloadStatus.Fail, error, stop);
        return PauseAfterFailure;
    }

    private bool CheckMD5AfterDownload(DownloadTask task, CancellationToken stop)
    {
        var md5 = task.arrivedMd5 ?? MD5Hash.GetFileMD5_lowercase(task.storagePath);
        task.arrivedMd5 = null;
        if (md5 == task.md5)
        {
            NotifyResult(task, DownloadStatus.Complete, DownloadError.Unknown, stop);
            return true;
        }
        SetReceived(task, 0);
        // An error, as the other failures of a file are: it may be a server that hands out what its manifest does not name.
        CLogger.LogError($"DownloadThread::CheckMD5AfterDownload() - Downloaded file with wrong MD5 value! FilePath="
            + $"{task.storagePath}, MD5={md5 ?? "none"}, the manifest's={task.md5}. It is not installed.");
        FileUtils.Instance.DeleteFile(task.storagePath);
        NotifyResult(task, DownloadStatus.Fail, task.errorCode, stop);
        return false;
    }

    private void NotifyResult(DownloadTask task, DownloadStatus status, DownloadError error, CancellationToken stop)
    {
        (task.status, task.errorCode) = (status, error);
        queues.Report(task, stop);
    }
}
