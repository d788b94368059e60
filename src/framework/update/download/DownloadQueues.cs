namespace Framework.Download;

/// <summary>What passes between the main thread and the download worker: tasks one way, reports the other.</summary>
internal sealed class DownloadQueues
{
    private readonly Queue<DownloadTask> _pendingTasks = new();
    private readonly List<DownloadTask> _finishedTasks = [];

    /// <summary>Every task that is waiting, under way, or complete but not yet handed back.</summary>
    private readonly HashSet<DownloadTask> _known = [];

    private readonly object _gate = new();

    public void Enqueue(DownloadTask task)
    {
        lock (_gate)
        {
            if (!_known.Add(task))
                return;
            _pendingTasks.Enqueue(task);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits for a task. It stays at the head of the queue until it is reported complete.</summary>
    public DownloadTask Next(CancellationToken stop)
    {
        using var waking = stop.Register(() =>
        {
            lock (_gate)
                Monitor.PulseAll(_gate);
        });
        lock (_gate)
        {
            while (_pendingTasks.Count == 0 && !stop.IsCancellationRequested)
                Monitor.Wait(_gate);
            stop.ThrowIfCancellationRequested();
            return _pendingTasks.Peek();
        }
    }

    /// <summary>The report replaces a failure of the same task that nobody has seen yet. A stopped worker's is dropped.</summary>
    public void Report(DownloadTask task, CancellationToken stop)
    {
        lock (_gate)
        {
            if (stop.IsCancellationRequested)
                return;
            if (_finishedTasks is [.., var last] && last.Equals(task))
                ForgetFailure();
            _finishedTasks.Add(task.Snapshot());
            if (task.status == DownloadStatus.Complete && _pendingTasks.TryPeek(out var head) && head.Equals(task))
                _pendingTasks.Dequeue();
        }
    }

    public DownloadTask[] TakeReports()
    {
        lock (_gate)
        {
            var reports = _finishedTasks.ToArray();
            _finishedTasks.Clear();
            _known.ExceptWith(reports.Where(report => report.status == DownloadStatus.Complete));
            return reports;
        }
    }

    /// <summary>The worker never goes past a task that fails, so a failure can only be the last report.</summary>
    public void ForgetFailure()
    {
        lock (_gate)
        {
            if (_finishedTasks is [.., { status: DownloadStatus.Fail }])
                _finishedTasks.RemoveAt(_finishedTasks.Count - 1);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _pendingTasks.Clear();
            _finishedTasks.Clear();
            _known.Clear();
        }
    }
}
