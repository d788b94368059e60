namespace Vumo.Scripting;

/// <summary>An event as scripts see it: <c>button.Clicked:Add(self.OnClick, self)</c>.</summary>
public sealed class ScriptEvent(Type handlerType, bool isStatic, Action<Delegate> add, Action<Delegate> remove)
{
    [ScriptVisible]
    public void Add(LuaFunction handler, LuaTable? target)
    {
        var listener = DelegateFactory.CreateDelegate(handlerType, handler, target);
        add(listener);
        if (isStatic)
            handler.State.StaticListeners.Add((remove, listener));
    }

    /// <summary>Takes the same function and table that were added.</summary>
    [ScriptVisible]
    public void Remove(LuaFunction handler, LuaTable? target)
    {
        var listener = DelegateFactory.CreateDelegate(handlerType, handler, target);
        remove(listener);
        handler.State.StaticListeners.Remove((remove, listener));
    }
}
