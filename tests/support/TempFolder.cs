using System.Text;

namespace Vumo.Tests;

/// <summary>A folder that is deleted when the test ends.</summary>
public class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vumo-").FullName;

    /// <summary>The full path of something in the folder.</summary>
    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    public string Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    public string Write(string relativePath, byte[] content)
    {
        var path = this[relativePath];
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        return path;
    }

    public void Dispose()
    {
        Directory.Delete(Path, recursive: true);
        GC.SuppressFinalize(this);
    }
}
