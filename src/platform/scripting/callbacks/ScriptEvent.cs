namespace Vumo.Scripting;

/// <summary>An event as scripts see it: <c>button.Clicked:Add(self.OnClick, self)</c>.</summary>
/// <param name="owner">The object whose event it is; none for a static event.</param>
public sealed class ScriptEvent(Type handlerType, object? owner, Action<Delegate> add, Action<Delegate> remove)
{
    [ScriptVisible]
    public void Add(LuaFunction handler, LuaTable? target)
    {
        var listener = DelegateFactory.CreateDelegate(handlerType, handler, target);
        add(listener);
        if (owner is null)
            handler.State.StaticListeners.Add((remove, listener));
        else if (owner is HostObject destroyable)
            handler.State.ObjectListeners.Add(destroyable, remove, listener);
    }

    /// <summary>Takes the same function and table that were added.</summary>
    [ScriptVisible]
    public void Remove(LuaFunction handler, LuaTable? target)
    {
        var listener = DelegateFactory.CreateDelegate(handlerType, handler, target);
        remove(listener);
        handler.State.StaticListeners.Remove((remove, listener));
        if (owner is HostObject destroyable)
            handler.State.ObjectListeners.Remove(destroyable, listener);
    }
}
