namespace Host;

/// <summary>Replaces a file so that a crash leaves its old or its new content, never a mix. Missing folders are made.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content) =>
        Write(path, content, static (stream, bytes) => stream.Write(bytes));

    public static void Write(string path, Action<Stream> writeContent) =>
        Write(path, writeContent, static (stream, write) => write(stream));

    private static void Write<T>(string path, T content, Action<Stream, T> write) where T : allows ref struct
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".draft"; // Beside the target: a rename is atomic only within one file system.
        try
        {
            using (var stream = File.Create(draft))
            {
                write(stream, content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }
}
