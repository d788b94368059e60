namespace Framework.HotUpdate;

/// <summary>A thread that installs downloaded files, watched by a routine on the main thread.</summary>
internal abstract class InstallWorker
{
    private CancellationTokenSource _stop = new();
    private Thread? _thread;
    private Routine? _watcher;

    protected bool IsRunning => _thread is { IsAlive: true };

    /// <summary>Stops between two files and waits for that; the callback is not called.</summary>
    public void Stop()
    {
        _watcher?.Stop();
        _stop.Cancel();
        _thread?.Join();
    }

    /// <summary>Calls back with the status one frame after the thread has ended.</summary>
    protected void Start(Action<UnzipStatus> callback) => _watcher = MainThreadRunner.Instance!.StartRoutine(Watch(callback));

    /// <summary>On the thread. An exception ends the install with its status.</summary>
    protected abstract UnzipStatus Install(CancellationToken stop);

    protected abstract void LogFailure(Exception error);

    /// <summary>On the main thread, in every frame up to the one in which the thread is found ended.</summary>
    protected virtual void OnWatch(bool ended) { }

    /// <summary>The content is installed by now, so a folder that will not go is no reason to call that a failure.</summary>
    protected static void ClearTempDir(string folder) => HostConsole.Guard(folder, FileUtils.Instance.DeleteDir);

    private IEnumerator<Wait> Watch(Action<UnzipStatus> callback)
    {
        var status = UnzipStatus.Processing;
        var stop = (_stop = new CancellationTokenSource()).Token;
        _thread = new Thread(() => status = TryInstall(stop)) { Name = "Install" };
        _thread.Start();
        for (var ended = false; !ended;)
        {
            OnWatch(ended = !IsRunning);
            yield return Wait.NextFrame;
        }
        if (!stop.IsCancellationRequested)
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
