namespace Vumo.Scripting;

/// <summary>The Lua modules that are written in C#. docs/protocols.md describes them.</summary>
public static class ScriptModules
{
    public static void AddTo(LuaState state)
    {
        state.AddModule("pb", module => new PbModule().Open(module));
        state.AddModule("protobuf.c", WireModule.Open);
        state.AddModule("struct", StructModule.Open);
    }
}
