namespace Framework.HotUpdate;

/// <summary>A thread that installs downloaded files, watched by a routine on the main thread.</summary>
internal abstract class InstallWorker : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private Thread? _thread;
    private bool _abandoned;
    private bool _disposed;

    /// <summary>
    /// Stops the thread for good, between two files, and waits for that. The callback still hears how it ended.
    /// </summary>
    public void StopUnzipThread()
    {
        if (_disposed)
            return;
        if (_thread is { IsAlive: true })
            CLogger.Log("GameUpdateMgr::StopUnzipThread() - Abort unzip thread!!!");
        _stop.Cancel();
        _thread?.Join();
    }

    /// <summary>Stops the thread for good, and tells nobody any more.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _abandoned = true;
        StopUnzipThread();
        _disposed = true;
        _stop.Dispose();
    }

    /// <summary>Calls back with the status one frame after the thread has ended.</summary>
    protected void Start(Action<UnzipStatus> callback)
    {
        if (!_abandoned)
            MainThreadRunner.Instance!.StartRoutine(Watch(callback));
    }

    /// <summary>On the thread. An exception ends the install with its status.</summary>
    protected abstract UnzipStatus Install(CancellationToken stop);

    protected abstract void LogFailure(Exception error);

    /// <summary>On the main thread, in every frame up to the one in which the thread is found ended.</summary>
    protected virtual void OnWatch(bool ended) { }

    /// <summary>The content is installed by now, so a folder that will not go is no reason to call that a failure.</summary>
    protected static void ClearTempDir(string folder) => HostConsole.Guard(folder, FileUtils.Instance.DeleteDir);

    private IEnumerator<Wait> Watch(Action<UnzipStatus> callback)
    {
        if (_abandoned)
            yield break;
        var (status, stop) = (UnzipStatus.Processing, _stop.Token);
        _thread = new Thread(() => status = TryInstall(stop)) { Name = "Install" };
        _thread.Start();
        for (var ended = false; !ended && !_abandoned;)
        {
            OnWatch(ended = !_thread.IsAlive);
            yield return Wait.NextFrame;
        }
        if (!_abandoned)
            callback(status);
    }

    private UnzipStatus TryInstall(CancellationToken stop)
    {
        try
        {
            return Install(stop);
        }
        catch (OperationCanceledException)
        {
            return UnzipStatus.ThreadAbort;
        }
        catch (Exception error)
        {
            LogFailure(error);
            return error.ToUnzipStatus();
        }
    }
}
