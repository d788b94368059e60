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

    [UnmanagedCallersOnly]
    private static int Dispatch(nint thread)
    {
        var entry = GCHandle<Entry>.FromIntPtr(*(nint*)lua_touserdata(thread, FirstUpvalue)).Target;
        var state = entry.State;
        var outer = state.Thread;
        state.Thread = thread;
        var results = Run(entry, new LuaStack(state, thread, lua_gettop(thread)));
        state.Thread = outer;
        return results;
    }

    private static int Run(Entry entry, LuaStack stack)
    {
        try
        {
            return entry.Body(stack);
        }
        catch (Exception error)
        {
            return Fail(stack, entry.Name, error);
        }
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
