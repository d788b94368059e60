using System.Text;

namespace Framework;

/// <summary>
/// Writes one log file in the game's data folder, begun afresh, a whole line at a time, up to a size limit: a game that
/// logs an error every frame would otherwise fill the device in a day of play.
/// </summary>
[ScriptVisible]
public sealed class FileLogRecorder : IDisposable
{
    /// <summary>The largest a log file grows, in bytes: hours of steady errors, and still a quick upload.</summary>
    public const long SIZE_LIMIT = 8L * 1024 * 1024;

    /// <summary>Room kept for the line that says the file is full.</summary>
    private const int ClosingRoom = 256;

    private readonly Lock _lock = new();
    private readonly FileStream _file;
    private long _written;
    private bool _isFull;

    public FileLogRecorder(string fileName)
    {
        LogFilePath = SafePath.Combine(Application.PersistentDataPath, fileName + ".log");
        _file = new FileStream(LogFilePath, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
    }

    public string LogFilePath { get; }

    /// <summary>Lower in tests, which would otherwise write megabytes to see the end.</summary>
    internal long SizeLimit { get; set; } = SIZE_LIMIT;

    /// <summary>Whether several threads write here. Lines are kept whole either way.</summary>
    public bool supportMTR { get; set; }

    public void Log(object? msg) => Write("INFO", msg);

    public void LogWarn(object? msg) => Write("WARN", msg);

    public void LogError(object? msg) => Write("ERROR", msg);

    public string GetContent()
    {
        lock (_lock)
        {
            var bytes = new byte[_file.Length];
            RandomAccess.Read(_file.SafeFileHandle, bytes, fileOffset: 0);
            return Encoding.UTF8.GetString(bytes);
        }
    }

    /// <summary>Closes the file. A worker that logs after that is not disturbed; its line is dropped.</summary>
    [ScriptHidden]
    public void Dispose()
    {
        lock (_lock)
            _file.Dispose();
    }

    internal static string TextOf(object? msg) => msg?.ToString() ?? "null";

    private static byte[] Line(string level, string text) =>
        Encoding.UTF8.GetBytes($"[{level}：{DateTime.Now:yyyy-MM-dd HH:mm:ss}]{text}\r\n");

    private void Write(string level, object? msg)
    {
        var line = Line(level, TextOf(msg));
        lock (_lock)
        {
            if (!_file.CanWrite || _isFull)
                return;
            if (_written + line.Length > SizeLimit - ClosingRoom)
            {
                _isFull = true;
                line = Line(
                    "WARN",
                    $"FileLogRecorder::Write() - {Path.GetFileName(LogFilePath)} has reached its limit of {SizeLimit} bytes; "
                    + "later lines go to the console alone");
            }
            _file.Write(line);
            _written += line.Length;
        }
    }
}
