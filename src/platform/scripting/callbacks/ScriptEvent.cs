namespace Vumo.Scripting;

/// <summary>An event as scripts see it: <c>button.Clicked:Add(self.OnClick, self)</c>.</summary>
public sealed class ScriptEvent(Type handlerType, Action<Delegate> add, Action<Delegate> remove)
{
    [ScriptVisible]
    public void Add(LuaFunction handler, LuaTable? target) => add(DelegateFactory.CreateDelegate(handlerType, handler, target));

    /// <summary>Takes the same function and table that were added.</summary>
    [ScriptVisible]
    public void Remove(LuaFunction handler, LuaTable? target) => remove(DelegateFactory.CreateDelegate(handlerType, handler, target));
}
