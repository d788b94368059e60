namespace Framework;

/// <summary>
/// A listener of a widget in one of two forms: a callback of the process, or a script function with its table. Setting
/// either form forgets the other.
/// </summary>
public abstract class HandlerEntry<THandler> where THandler : Delegate
{
    private LuaHandlerEntry? _script;

    public THandler? handler { get; private set; }

    public LuaFunction? luaHandler => _script?.handler;

    public LuaTable? luaHandlerTarget => _script?.handlerTarget;

    public void Set(THandler? native)
    {
        Clear();
        handler = native;
    }

    public void Set(LuaFunction? function, LuaTable? table)
    {
        Clear();
        _script = LuaHandlerEntry.From(function, table);
    }

    public void Clear()
    {
        handler = null;
        LuaHandlerEntry.Replace(ref _script);
    }

    /// <summary>The script's form, when it is the one that is set.</summary>
    private protected LuaHandlerEntry? Script => _script;
}
