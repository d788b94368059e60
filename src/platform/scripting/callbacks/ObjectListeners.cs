namespace Vumo.Scripting;

/// <summary>
/// The scripts' listeners of the events of host objects. A listener's closure often names the object itself, as a button's
/// click that closes its window does; then the object holds the closure through its event, and Lua holds the object through
/// the closure, and neither collector could let go of the object once it is destroyed. So a destroyed object loses them.
/// </summary>
internal sealed class ObjectListeners
{
    private readonly List<(HostObject Owner, Action<Delegate> Remove, Delegate Listener)> _listeners = [];

    public void Add(HostObject owner, Action<Delegate> remove, Delegate listener) => _listeners.Add((owner, remove, listener));

    public void Remove(HostObject owner, Delegate listener) =>
        _listeners.RemoveAll(entry => entry.Owner == owner && entry.Listener == listener);

    /// <summary>Takes the listeners off the objects that have been destroyed.</summary>
    public void RemoveFromDestroyed()
    {
        for (var index = _listeners.Count - 1; index >= 0; index--)
        {
            var (owner, remove, listener) = _listeners[index];
            if (owner.IsAlive)
                continue;
            remove(listener);
            _listeners.RemoveAt(index);
        }
    }
}
