using System.Text;

namespace Framework;

/// <summary>Writes one log file in the game's data folder, begun afresh, a whole line at a time.</summary>
[ScriptVisible]
public sealed class FileLogRecorder : IDisposable
{
    private readonly Lock _lock = new();
    private readonly FileStream _file;

    public FileLogRecorder(string fileName)
    {
        LogFilePath = SafePath.Combine(Application.PersistentDataPath, fileName + ".log");
        _file = new FileStream(LogFilePath, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
    }

    public string LogFilePath { get; }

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

    private void Write(string level, object? msg)
    {
        var line = Encoding.UTF8.GetBytes($"[{level}：{DateTime.Now:yyyy-MM-dd HH:mm:ss}]{TextOf(msg)}\r\n");
        lock (_lock)
        {
            if (_file.CanWrite)
                _file.Write(line);
        }
    }
}
