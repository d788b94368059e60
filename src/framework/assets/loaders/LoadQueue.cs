namespace Framework;

/// <summary>Starts loads first come, first served, with no more than a few running at once.</summary>
internal sealed class LoadQueue<T>(int mostAtOnce, Action<T> start)
{
    private readonly LinkedList<T> _waitLoadQueue = new();
    private int _concurCount;
    private bool _starting;

    public bool HasIdleLoader() => _concurCount < mostAtOnce;

    public bool IsWaiting(T load) => _waitLoadQueue.Contains(load);

    public void Add(T load)
    {
        _waitLoadQueue.AddLast(load);
        LoadNext();
    }

    public bool Remove(T load) => _waitLoadQueue.Remove(load);

    /// <summary>Drops the loads that wait; those that run go on.</summary>
    public void Clear() => _waitLoadQueue.Clear();

    public void LoadNext()
    {
        // A load that ends as it starts asks for the next from inside this loop; a long queue of those must not nest.
        if (_starting)
            return;
        _starting = true;
        while (HasIdleLoader() && _waitLoadQueue.First is { } first)
        {
            _waitLoadQueue.RemoveFirst();
            OnLoadBegin();
            HostConsole.Guard(first.Value, start);
        }
        _starting = false;
    }

    public void OnLoadBegin() => _concurCount++;

    /// <summary>Frees a slot. The caller tells its listeners, and then calls <see cref="LoadNext"/>.</summary>
    public void OnLoadDone()
    {
        if (--_concurCount < 0)
            CLogger.LogError("The count of download concurrence instances < 0!");
    }
}
