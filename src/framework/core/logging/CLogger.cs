namespace Framework;

/// <summary>The one way to log: to the console and to three files in the game's data folder.</summary>
[ScriptVisible]
public static class CLogger
{
    private static State Current => RunState.Of<State>();

    /// <summary>Whether information is written; off in a release build.</summary>
    public static bool enableLog { get => Current.EnableLog; set => Current.EnableLog = value; }

    /// <summary>Whether warnings are written; off in a release build.</summary>
    public static bool enableWarnLog { get => Current.EnableWarnLog; set => Current.EnableWarnLog = value; }

    public static bool enableErrorLog { get => Current.EnableErrorLog; set => Current.EnableErrorLog = value; }

    public static bool isDebugBuild { get => Current.IsDebugBuild; set => Current.IsDebugBuild = value; }

    /// <summary>The writer of "vuengine.log".</summary>
    public static FileLogRecorder generalRecorder => Current.General;

    /// <summary>The writer of "resource.log".</summary>
    public static FileLogRecorder resRecorder => Current.Resource ??= new FileLogRecorder("resource");

    /// <summary>The writer of "time.log".</summary>
    public static FileLogRecorder timeRecorder => Current.Time ??= new FileLogRecorder("time");

    /// <summary>
    /// Posts a form of one field (address, field, value). The start-up supplies it: web requests stand above logging.
    /// </summary>
    internal static Action<string, string, string>? PostForm { get => Current.PostForm; set => Current.PostForm = value; }

    /// <summary>Sets the switches by the kind of build and begins to copy errors into the general log.</summary>
    public static void Init()
    {
        var state = Current;
        if (state.IsInit)
            return;
        state.IsDebugBuild = Application.IsDebugBuild || Application.IsEditor;
        state.General.supportMTR = true;
        if (!state.IsDebugBuild)
            state.EnableLog = state.EnableWarnLog = false;
        state.StartedAt = Time.RealTime;
        HostConsole.MessageLogged += state.OnLogCallbackHandler;
        AppDomain.CurrentDomain.UnhandledException += state.OnUncaughtExceptionHandler;
        state.IsInit = true;
    }

    public static void SetWebLogUrl(string? url) => Current.WebLogUrl = url;

    /// <summary>Writes information; the colour, such as "#00ff00", is for the console alone.</summary>
    public static void Log(object? msg, string? color = null)
    {
        if (enableLog)
            ForceLog(msg, color);
    }

    /// <summary>Writes information whatever the switches say.</summary>
    public static void ForceLog(object? msg, string? color = null)
    {
        var text = FileLogRecorder.TextOf(msg);
        HostConsole.Log(string.IsNullOrWhiteSpace(color) ? text : $"<color={color}>{text}</color>");
        generalRecorder.Log(text);
    }

    public static void LogWarn(object? msg)
    {
        if (!enableWarnLog)
            return;
        HostConsole.LogWarning(FileLogRecorder.TextOf(msg));
        generalRecorder.LogWarn(msg);
    }

    public static void LogError(object? msg)
    {
        if (enableErrorLog)
            HostConsole.LogError(FileLogRecorder.TextOf(msg));
    }

    public static void LogException(Exception e) => LogError($"{e.Message}\n{e.StackTrace}");

    public static void LogResource(object? msg)
    {
        if (enableLog)
            resRecorder.Log(msg);
    }

    /// <summary>Writes the key with the milliseconds since start-up into the time log.</summary>
    public static void LogTimeStamp(string key)
    {
        if (enableLog)
            timeRecorder.Log(
                $"{key}[elapsedMs={(Current.IsInit ? (long)Math.Round((Time.RealTime - Current.StartedAt) * 1000, 3) : 0)}]");
    }

    public static void SendGeneralLogToWeb() => Send("log", () => generalRecorder);

    public static void SendTimeLogToWeb()
    {
        if (enableLog)
            Send("time", () => timeRecorder);
    }

    public static void SendResourceLogToWeb()
    {
        if (enableLog)
            Send("resource", () => resRecorder);
    }

    private static void Send(string field, Func<FileLogRecorder> recorder)
    {
        if (!string.IsNullOrEmpty(Current.WebLogUrl))
            PostForm?.Invoke(Current.WebLogUrl, field, recorder().GetContent());
    }

    private sealed class State : IDisposable
    {
        public readonly FileLogRecorder General = new("vuengine");
        public FileLogRecorder? Resource;
        public FileLogRecorder? Time;
        public bool EnableLog = true;
        public bool EnableWarnLog = true;
        public bool EnableErrorLog = true;
        public bool IsDebugBuild;
        public bool IsInit;
        public double StartedAt;
        public string? WebLogUrl;
        public Action<string, string, string>? PostForm;

        /// <summary>The only way that errors reach the file, so that those of the host and of the scripts do too.</summary>
        public void OnLogCallbackHandler(string message, string stackTrace, LogKind kind)
        {
            if (kind is LogKind.Error or LogKind.Exception)
                General.LogError($"{message}\n{stackTrace}");
        }

        /// <summary>Nothing else reports an exception that ends the process, so every type is copied.</summary>
        public void OnUncaughtExceptionHandler(object sender, UnhandledExceptionEventArgs args)
        {
            if (EnableErrorLog && args.ExceptionObject is Exception error)
                HostConsole.Guard(() => General.LogError($"{error.Message}\n{error.StackTrace}"));
        }

        public void Dispose()
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUncaughtExceptionHandler;
            General.Dispose();
            Resource?.Dispose();
            Time?.Dispose();
        }
    }
}
