using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>The one door from Lua into C#. A failure is returned, and the function's Lua wrapper raises it.</summary>
internal sealed unsafe class BoundFunctions(LuaState state)
{
    private readonly List<GCHandle<Entry>> _entries = [];

    /// <summary>The bare function, without its wrapper.</summary>
    public LuaFunction Create(string name, LuaBody body)
    {
        var entry = new GCHandle<Entry>(new Entry(state, name, body));
        _entries.Add(entry);
        var stack = state.Stack;
        using var frame = stack.Frame();
        *(nint*)lua_newuserdata(stack.Thread, (nuint)sizeof(nint)) = GCHandle<Entry>.ToIntPtr(entry);
        lua_pushcclosure(stack.Thread, &Dispatch, upvalues: 1);
        return new LuaFunction(stack, -1);
    }

    public void Clear()
    {
        foreach (var entry in _entries)
            entry.Dispose();
        _entries.Clear();
    }

    /// <summary>
    /// Must hold no call that skips the GC transition, not even an inlined one. The compiler follows such a call with a poll,
    /// which it would put after the way out to Lua: a collection on another thread would then end the process.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Dispatch(nint thread) => Run(thread);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Run(nint thread)
    {
        var entry = GCHandle<Entry>.FromIntPtr(*(nint*)lua_touserdata(thread, FirstUpvalue)).Target;
        var state = entry.State;
        var outer = state.Thread;
        state.Thread = thread;
        var stack = new LuaStack(state, thread, lua_gettop(thread));
        int results;
        try
        {
            results = entry.Body(stack);
        }
        catch (Exception error)
        {
            results = Fail(stack, entry.Name, error);
        }
        state.Thread = outer;
        return results;
    }

    private static int Fail(LuaStack stack, string member, Exception error)
    {
        var problem = error is LuaException or LuaValueException ? error.Message : $"{error.GetType().Name}: {error.Message}";
        lua_settop(stack.Thread, 0);
        stack.State.Runtime.Failed.Push(stack);
        stack.PushText($"{member}: {problem}");
        return 2;
    }

    private sealed record Entry(LuaState State, string Name, LuaBody Body);
}
