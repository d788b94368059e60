using System.Diagnostics;

namespace Host;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public delegate void LogHandler(string message, string stackTrace, LogKind kind);

/// <summary>The engine's console. It may be written from any thread.</summary>
[ScriptVisible]
public static class HostConsole
{
    [ThreadStatic]
    private static bool _notifying;

    /// <summary>Raised for every message, on the thread that wrote it.</summary>
    [ScriptHidden]
    public static event LogHandler? MessageLogged
    {
        add => RunState.Of<Listeners>().Handlers += value;
        remove => RunState.Of<Listeners>().Handlers -= value;
    }

    public static void Log(string message) => Write(message, "", LogKind.Info);

    public static void LogWarning(string message) => Write(message, "", LogKind.Warning);

    public static void LogError(string message) =>
        Write(message, new StackTrace(skipFrames: 1).ToString().TrimEnd(), LogKind.Error);

    [ScriptHidden]
    public static void LogException(Exception error) =>
        Write($"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "", LogKind.Exception);

    /// <summary>Runs work whose failure must not stop its caller; an exception is logged.</summary>
    [ScriptHidden]
    public static void Guard(Action work) => Guard(work, static action => action());

    /// <summary>The form of <see cref="Guard(Action)"/> that needs no closure.</summary>
    [ScriptHidden]
    public static void Guard<T>(T argument, Action<T> work)
    {
        try
        {
            work(argument);
        }
        catch (Exception error)
        {
            LogException(error);
        }
    }

    private static void Write(string message, string stackTrace, LogKind kind)
    {
        if (_notifying)
            return;
        _notifying = true;
        foreach (var handler in Delegate.EnumerateInvocationList(RunState.Existing<Listeners>()?.Handlers))
        {
            try
            {
                handler(message, stackTrace, kind);
            }
            catch (Exception)
            {
                // A listener that fails (a log file on a full disk) has nowhere to report to, and must not silence the rest.
            }
        }
        _notifying = false;
    }

    private sealed class Listeners
    {
        public LogHandler? Handlers;
    }
}
