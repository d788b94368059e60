/*
 * Compares 200,000 script calls of a bound method with as many calls of an empty native callback,
 * which shows what passing the object and numbers costs. Both loops are prepared beforehand, so
 * that only the calls are measured.
 */
using System.Runtime.InteropServices;

namespace Vumo.Benchmarks;

internal sealed unsafe class ScriptCallBenchmark : IBenchmark
{
    private const string Loop = "local f, t = ...; return function() for i = 1, 200000 do f(t, i, 2, 3) end end";

    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost();
        var loop = host.Lua.Load(System.Text.Encoding.UTF8.GetBytes(Loop), "loop");
        // Invoking the chunk once hands it the method and the transform, and returns the inner
        // function that loops over them.
        var bound = loop.Begin().Push(host.Eval<LuaFunction>("Framework.TransformUtil.SetLocalPos"))
            .Push(new SceneNode().Transform).Invoke<LuaFunction>()!;
        host.Share("bare", BareCallback(host.Lua));
        var bare = host.Eval<LuaFunction>("function() local f = bare; for i = 1, 200000 do f() end end");
        return
        [
            new("Script call with an object and three numbers, against a bare callback", Measure.Ratio(bound.Call, bare.Call), 4),
            new("Script call with an object and three numbers, bytes", Measure.Allocated(bound.Call), 0),
        ];
    }

    private static LuaFunction BareCallback(LuaState lua)
    {
        using var frame = lua.Stack.Frame();
        LuaApi.lua_pushcclosure(lua.Thread, &DoNothing, upvalues: 0);
        return lua.Stack.Read<LuaFunction>(-1);
    }

    /// <summary>
    /// Lets the method's address be passed to Lua as a native function; C# code cannot call it
    /// directly. Returning 0 tells Lua that there are no results.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int DoNothing(nint thread) => 0;
}
