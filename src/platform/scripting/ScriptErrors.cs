namespace Vumo.Scripting;

/// <summary>Where Lua reports the errors that it has caught itself.</summary>
[ScriptVisible]
public static class ScriptErrors
{
    /// <summary>Treats the text as a script error that nobody handled: it reaches the log and the crash reports.</summary>
    public static void Report(string messageWithTraceback) => HostConsole.LogException(new LuaException(messageWithTraceback));
}
