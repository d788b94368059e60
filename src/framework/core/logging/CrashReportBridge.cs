namespace Framework;

/// <summary>The framework's way to the crash-reporting agent.</summary>
public static class CrashReportBridge
{
    public static void EnableExceptionHandler() => CrashAgent.EnableExceptionHandler();

    public static void SetUserId(string userId) => CrashAgent.SetUserId(userId);

    public static void ReportLuaErrorInfo(string name, string message, string stackTrace, bool quitProgram) =>
        CrashAgent.ReportError(name, message, stackTrace, quitProgram);

    /// <summary>Reports a script error whose first line is the message and whose other lines are the traceback.</summary>
    public static void ReportLuaError(string? luaStacktrace)
    {
        if (!CrashAgent.IsInitialized || luaStacktrace is null)
            return;
        var newline = luaStacktrace.IndexOf('\n');
        var message = newline > 0 ? luaStacktrace[..newline] : "";
        var stackTrace = newline + 1 < luaStacktrace.Length ? luaStacktrace[(newline + 1)..] : luaStacktrace;
        ReportLuaErrorInfo("LuaError", message, stackTrace, quitProgram: false);
    }
}
