/*
 * Turns exceptions into text files that state the time, the user, the stack trace and the latest
 * log lines. They come in through the console's event, the process's unhandled-exception event or
 * a direct ReportError, and all end in State.Report. Nothing is written until
 * EnableExceptionHandler has set the folder, but a user id and log lines given earlier are kept
 * for later reports. The queue of lines doubles as the lock for itself and for the set of reported
 * exceptions, since callers may be on different threads.
 */
using System.Text;

namespace Host;

/// <summary>Writes a report of each distinct exception into the "crashes" folder of the game's data.</summary>
[ScriptVisible]
public static class CrashAgent
{
    private const int MostReportsPerRun = 20;
    private const int MostReportsKept = 100;
    private const int MostLogLines = 100;

    private static State Current => RunState.Of<State>();

    public static bool IsInitialized => Current.Folder is not null;

    /// <summary>From now on reports every exception that reaches the console or ends the process.</summary>
    public static void EnableExceptionHandler() => Current.Enable();

    public static void SetUserId(string userId) => Current.UserId = userId;

    /// <summary>Keeps a line for the reports that follow.</summary>
    public static void PrintLog(string line)
    {
        var lines = Current.Lines;
        lock (lines)
        {
            lines.Enqueue(line);
            if (lines.Count > MostLogLines)
                lines.Dequeue();
        }
    }

    /// <summary>
    /// Before the handler is enabled this writes no report, but quitProgram still ends the game.
    /// </summary>
    public static void ReportError(string name, string message, string stackTrace, bool quitProgram = false)
    {
        Current.Report(name, message, stackTrace);
        if (quitProgram)
            Engine.Current.RequestQuit($"{name}: {message}");
    }

    private sealed class State : IDisposable
    {
        private readonly HashSet<string> _reported = [];

        public string? Folder { get; private set; }

        public string UserId { get; set; } = "";

        public Queue<string> Lines { get; } = new();

        public void Enable()
        {
            // A second call would subscribe both handlers again, while Dispose takes off only one.
            if (Folder is not null)
                return;
            Folder = Path.Combine(Application.PersistentDataPath, "crashes");
            HostConsole.MessageLogged += OnMessage;
            AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        }

        public void Report(string name, string message, string stackTrace)
        {
            lock (Lines)
            {
                // The limit is checked before Add, so the count stays within 20 and can number the
                // file. The key leaves out the name: the same message and trace under another name
                // is a duplicate.
                if (Folder is null || _reported.Count == MostReportsPerRun || !_reported.Add(message + stackTrace))
                    return;
                // A report is stamped with the date and time of day, which no frame clock knows.
#pragma warning disable RS0030
                var now = DateTime.UtcNow;
#pragma warning restore RS0030
                var report = $"{name}: {message}\ntime: {now:O}\nuser: {UserId}\n\n{stackTrace}\n\n{string.Join('\n', Lines)}\n";
                AtomicFile.Write(
                    Path.Combine(Folder, $"{now:yyyyMMdd-HHmmss-fff}-{_reported.Count:00}.txt"), Encoding.UTF8.GetBytes(report));
                // Names begin with the UTC time, so descending order puts the newest first. What
                // follows the hundredth is deleted, reports of earlier runs included.
                foreach (var old in Directory.GetFiles(Folder).OrderDescending().Skip(MostReportsKept))
                    File.Delete(old);
            }
        }

        /// <summary>
        /// The process's event is not part of the run's state and would go on calling this object;
        /// the console's handlers are held in RunState.
        /// </summary>
        public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

        private void OnMessage(string message, string stackTrace, LogKind kind)
        {
            if (kind == LogKind.Exception)
                Report("Exception", message, stackTrace);
        }

        private void OnUnhandled(object sender, UnhandledExceptionEventArgs args)
        {
            if (args.ExceptionObject is Exception error)
                Report(error.GetType().Name, error.Message, error.ToString());
        }
    }
}
