namespace Framework;

/// <summary>One listener of a trigger, in C# or in a script, with the value that it gets back as its last argument.</summary>
public abstract class TriggerEntry<TEvent> : HandlerEntry<Action<TEvent, object?>>
{
    public object? param { get; private set; }

    public bool IsSet => handler is not null || luaHandler is not null;

    public void Set(Action<TEvent, object?>? native, object? param)
    {
        Set(native);
        this.param = param;
    }

    public void Set(LuaFunction? function, LuaTable? table, object? param)
    {
        Set(function, table);
        this.param = param;
    }

    public void Reset()
    {
        Clear();
        param = null;
    }

    public void Invoke(TEvent notice)
    {
        if (handler is not null)
            handler(notice, param);
        else
            Script?.Call(notice, param);
    }
}
