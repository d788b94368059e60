namespace Vumo.Scripting;

/// <summary>What binding.lua exports, the operations of environment.lua among them.</summary>
internal sealed class BindingRuntime
{
    public BindingRuntime(LuaTable exports)
    {
        var stack = exports.State.Stack;
        using var frame = stack.Frame();
        exports.Push(stack);
        (Get, Set, Length, Same) =
            (Export<LuaFunction>("get"), Export<LuaFunction>("set"), Export<LuaFunction>("length"), Export<LuaFunction>("same"));
        (Wrap, Declare, Define) = (Export<LuaFunction>("wrap"), Export<LuaFunction>("declare"), Export<LuaFunction>("define"));
        (AddModule, OpenModules) = (Export<LuaFunction>("addModule"), Export<LuaFunction>("openModules"));
        (RedirectPrint, Collect) = (Export<LuaFunction>("redirectPrint"), Export<LuaFunction>("collect"));
        (Text, Reserve, Step) = (Export<LuaFunction>("text"), Export<LuaFunction>("reserve"), Export<LuaFunction>("step"));
        (Failed, Userdata) = (Export<LuaTable>("failed"), Export<LuaTable>("userdata"));
        ValueMetatables = [.. ValueShape.All.Select(shape => Export<LuaTable>(shape.Name))];

        T Export<T>(string name)
        {
            using var inner = stack.Frame();
            stack.PushText(name);
            LuaApi.lua_rawget(stack.Thread, -2);
            return stack.Read<T>(-1);
        }
    }

    public LuaFunction Get { get; }

    public LuaFunction Set { get; }

    public LuaFunction Length { get; }

    /// <summary>Answers its argument.</summary>
    public LuaFunction Same { get; }

    public LuaFunction Text { get; }

    /// <summary>Grows the stack by so many values.</summary>
    public LuaFunction Reserve { get; }

    public LuaFunction Wrap { get; }

    public LuaFunction Declare { get; }

    public LuaFunction Define { get; }

    public LuaFunction AddModule { get; }

    public LuaFunction OpenModules { get; }

    public LuaFunction RedirectPrint { get; }

    public LuaFunction Collect { get; }

    /// <summary>Does as much of the collector's work as allocating so many kilobytes would.</summary>
    public LuaFunction Step { get; }

    /// <summary>The first result of a bound function that has failed; the second is the message.</summary>
    public LuaTable Failed { get; }

    /// <summary>The userdata of each object by its slot, held weakly.</summary>
    public LuaTable Userdata { get; }

    /// <summary>In the order of <see cref="ValueShape.All"/>.</summary>
    public LuaTable[] ValueMetatables { get; }
}
