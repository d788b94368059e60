namespace Framework;

/// <summary>Who waits for which load, in the order that they asked.</summary>
internal sealed class Listeners<TLoad, TListener> where TLoad : notnull
{
    private readonly Dictionary<TLoad, List<TListener>> _waiting = [];

    public void Add(TLoad load, TListener listener)
    {
        if (!_waiting.TryAdd(load, [listener]))
            _waiting[load].Add(listener);
    }

    /// <summary>Removes the latest listener that matches.</summary>
    public void RemoveLast(TLoad? load, Predicate<TListener> matches)
    {
        if (load is not null && _waiting.TryGetValue(load, out var listeners)
            && listeners.FindLastIndex(matches) is >= 0 and var index)
            listeners.RemoveAt(index);
    }

    public void RemoveAll(TLoad load) => _waiting.Remove(load);

    /// <summary>
    /// Calls each listener once and forgets it. One that fails is logged after the heading, and the rest go on.
    /// </summary>
    public void Notify(TLoad load, Action<TListener, TLoad> call, string errorHeading)
    {
        if (!_waiting.Remove(load, out var listeners))
            return;
        foreach (var listener in listeners)
        {
            try
            {
                call(listener, load);
            }
            catch (Exception error)
            {
                CLogger.LogError($"{errorHeading}@{error.Message}@{error.StackTrace}");
            }
        }
    }
}
