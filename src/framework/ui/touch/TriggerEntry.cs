namespace Framework;

/// <summary>One listener of a trigger, in C# or in a script, with the value that it gets back as its last argument.</summary>
internal sealed class TriggerEntry<TEvent>
{
    private Action<TEvent, object?>? _handler;
    private LuaHandlerEntry? _luaHandler;
    private object? _param;

    public bool IsSet => _handler is not null || _luaHandler is not null;

    public void Set(Action<TEvent, object?>? handler, object? param)
    {
        LuaHandlerEntry.Replace(ref _luaHandler);
        (_handler, _param) = (handler, param);
    }

    public void Set(LuaFunction? handler, LuaTable? target, object? param)
    {
        LuaHandlerEntry.Replace(ref _luaHandler, handler, target);
        (_handler, _param) = (null, param);
    }

    public void Reset() => Set(null, null);

    public void Invoke(TEvent notice)
    {
        if (_handler is not null)
            _handler(notice, _param);
        else
            _luaHandler?.Call(notice, _param);
    }
}
