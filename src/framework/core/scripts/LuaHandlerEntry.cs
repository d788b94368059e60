namespace Framework;

/// <summary>A script callback: a function, and the table that it gets as its first argument when there is one.</summary>
public sealed class LuaHandlerEntry(LuaFunction handler, LuaTable? handlerTarget) : IDisposable
{
    public readonly LuaFunction handler = handler;
    public readonly LuaTable? handlerTarget = handlerTarget;

    /// <summary>The callback of an operation where the script may leave it out.</summary>
    public static LuaHandlerEntry? From(LuaFunction? handler, LuaTable? handlerTarget) =>
        handler is null ? null : new LuaHandlerEntry(handler, handlerTarget);

    /// <summary>Lets go of the listener that is held, and holds the next, if there is one.</summary>
    public static void Replace(ref LuaHandlerEntry? held, LuaFunction? handler = null, LuaTable? handlerTarget = null)
    {
        held?.Dispose();
        held = From(handler, handlerTarget);
    }

    /// <summary>Begins a call with more arguments than <see cref="Call()"/> takes, or with a result.</summary>
    public LuaCall Begin() => handler.Begin(handlerTarget);

    /// <summary>Begins a call that passes nil in the table's place when there is none, as some listeners are called.</summary>
    public LuaCall BeginWithTableSlot() => handler.Begin().Push(handlerTarget);

    public void Call() => Begin().Invoke();

    public void Call<T0>(T0 p0) => Begin().Push(p0).Invoke();

    public void Call<T0, T1>(T0 p0, T1 p1) => Begin().Push(p0).Push(p1).Invoke();

    public void Call<T0, T1, T2>(T0 p0, T1 p1, T2 p2) => Begin().Push(p0).Push(p1).Push(p2).Invoke();

    public void Call<T0, T1, T2, T3>(T0 p0, T1 p1, T2 p2, T3 p3) => Begin().Push(p0).Push(p1).Push(p2).Push(p3).Invoke();

    public void Call<T0, T1, T2, T3, T4>(T0 p0, T1 p1, T2 p2, T3 p3, T4 p4) =>
        Begin().Push(p0).Push(p1).Push(p2).Push(p3).Push(p4).Invoke();

    public void Call<T0, T1, T2, T3, T4, T5>(T0 p0, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) =>
        Begin().Push(p0).Push(p1).Push(p2).Push(p3).Push(p4).Push(p5).Invoke();

    /// <summary>Lets go of the function and the table now, which frees a table that holds this callback's owner.</summary>
    public void Dispose()
    {
        handler.Dispose();
        handlerTarget?.Dispose();
    }
}
