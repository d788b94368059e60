using System.Text;

namespace Framework;

// The file and folder helpers keep no state, so the download and install threads use them too.
public sealed partial class FileUtils
{
    /// <summary>Makes the folder, with its parents, if it is missing.</summary>
    public void CheckDirExists(string dir) => Directory.CreateDirectory(dir);

    /// <summary>Makes the folder that the file would be in.</summary>
    public void CheckDirExistsForFile(string file)
    {
        if (file.LastIndexOf('/') is > 0 and var slash)
            CheckDirExists(file[..slash]);
    }

    /// <summary>Deletes the folder with everything in it, if it exists.</summary>
    public void DeleteDir(string dir)
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    public void DeleteFile(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }

    /// <summary>The size in bytes; 0 for a file that does not exist.</summary>
    public long GetFileLength(string fullPath) => File.Exists(fullPath) ? new FileInfo(fullPath).Length : 0;

    /// <summary>Scripts use the other form: their strings are bytes, and need not be text.</summary>
    [ScriptHidden]
    public void WriteFile(string text, string fullPath, bool isAppend) =>
        WriteFile(Encoding.UTF8.GetBytes(text), fullPath, isAppend);

    /// <summary>Replaces the file or adds to its end. A missing folder is made.</summary>
    public void WriteFile(byte[] bytes, string fullPath, bool isAppend)
    {
        CheckDirExistsForFile(fullPath);
        if (isAppend)
            File.AppendAllBytes(fullPath, bytes);
        else
            AtomicFile.Write(fullPath, bytes);
    }

    /// <summary>Copies a folder with everything in it. A file that is there already is an error.</summary>
    public void CopyDirectory(string srcDir, string destDir)
    {
        // Listed before anything is made, so that a copy into the folder itself comes to an end.
        var folders = Directory.GetDirectories(srcDir, "*", SearchOption.AllDirectories);
        var files = Directory.GetFiles(srcDir, "*", SearchOption.AllDirectories);
        string TargetOf(string source) => Path.Combine(destDir, Path.GetRelativePath(srcDir, source));

        CheckDirExists(destDir);
        foreach (var folder in folders)
            CheckDirExists(TargetOf(folder));
        foreach (var file in files)
            File.Copy(file, TargetOf(file));
    }

    /// <summary>Deletes every file under the folder, then the folder; a failure of that last step is only logged.</summary>
    public void DeleteDirectory(string dir)
    {
        if (!Directory.Exists(dir))
            return;
        // What a link leads to is not the folder's to delete.
        var withoutLinks =
            new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var file in Directory.GetFiles(dir, "*", withoutLinks))
            File.Delete(file);
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostConsole.LogError(error.Message);
        }
    }
}
