using static Framework.SchedulerEntry;

namespace Framework;

/// <summary>
/// Repeating timers in game time, keyed by their callback. A change made by a callback waits for the end of the pass; a
/// callback that fails is logged and the pass goes on, so one broken timer neither stops the others nor keeps changes
/// waiting.
/// </summary>
public sealed class Scheduler : SingletonSpawningSceneScript<Scheduler>
{
    private const int MAX_POOL_ENTRY = 10;

    private readonly List<SchedulerEntry> _listeners = [];
    private readonly List<SchedulerEntry> _pendings = [];
    private readonly ObjectPool<SchedulerEntry> _pool = ObjectPool<SchedulerEntry>.Instance;
    private bool _isDispatching;

    /// <summary>Does nothing for a handler that already has a timer.</summary>
    public void AddListener(ScheduleHandler handler, float interval)
    {
        if (HasListener(handler))
            return;
        var entry = NewEntry(handler, _isDispatching ? EntryStatus.ToInsert : EntryStatus.Active);
        entry.Interval = interval;
        (_isDispatching ? _pendings : _listeners).Add(entry);
    }

    public void RemoveListener(ScheduleHandler handler)
    {
        if (!_isDispatching)
        {
            SafeRemoveListener(handler);
            return;
        }
        // A timer added in this pass is withdrawn on the spot: a pass of adds and removes then queues at most a removal
        // and an addition for each handler, however many pairs it makes.
        var change = LastIndexOf(_pendings, handler);
        if (change >= 0 && _pendings[change].Status == EntryStatus.ToInsert)
        {
            _pool.DisposeObject(_pendings[change]);
            _pendings.RemoveAt(change);
        }
        else if (change < 0 && LastIndexOf(_listeners, handler) >= 0)
            _pendings.Add(NewEntry(handler, EntryStatus.ToDelete));
    }

    /// <summary>Removes the timer at once; not for use from a timer's callback.</summary>
    public void SafeRemoveListener(ScheduleHandler handler)
    {
        var index = LastIndexOf(_listeners, handler);
        if (index < 0)
            return;
        _pool.DisposeObject(_listeners[index]);
        _listeners.RemoveAt(index);
    }

    /// <summary>Whether the timer is registered, or will be when the current pass has ended.</summary>
    public bool HasListener(ScheduleHandler handler) => LastIndexOf(_pendings, handler) is var change and >= 0
        ? _pendings[change].Status == EntryStatus.ToInsert
        : LastIndexOf(_listeners, handler) >= 0;

    /// <summary>Changes that wait for the end of the current pass.</summary>
    internal int PendingChanges => _pendings.Count;

    public void Tick(float dt)
    {
        _isDispatching = true;
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i].Update(dt);
            }
            catch (Exception error)
            {
                var name = _listeners[i].Handler!.Method.Name;
                CLogger.LogError($"Scheduler::Tick() - {error.Message}\n{name}\n{error.StackTrace}");
            }
        }
        _isDispatching = false;

        foreach (var pending in _pendings)
            Apply(pending);
        _pendings.Clear();
    }

    protected override void OnInit()
    {
        base.OnInit();
        _pool.SetCapacity(MAX_POOL_ENTRY);
    }

    protected override void OnFrame() => Tick(Time.DeltaTime);

    private static int LastIndexOf(List<SchedulerEntry> entries, ScheduleHandler handler)
    {
        var index = entries.Count - 1;
        while (index >= 0 && entries[index].Handler != handler)
            index--;
        return index;
    }

    private SchedulerEntry NewEntry(ScheduleHandler handler, EntryStatus status)
    {
        var entry = _pool.GetObject();
        (entry.Handler, entry.Status) = (handler, status);
        return entry;
    }

    private void Apply(SchedulerEntry pending)
    {
        if (pending.Status == EntryStatus.ToInsert)
        {
            pending.Status = EntryStatus.Active;
            _listeners.Add(pending);
            return;
        }
        SafeRemoveListener(pending.Handler!);
        _pool.DisposeObject(pending);
    }
}
