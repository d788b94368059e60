namespace Vumo.Scripting;

/// <summary>The target of a delegate that calls a script function. The generator derives one for each delegate type.</summary>
public abstract class ScriptDelegate
{
    public LuaFunction Function { get; internal set; } = null!;

    public LuaTable? Table { get; internal set; }

    protected LuaCall Begin() => Function.Begin(Table);
}
