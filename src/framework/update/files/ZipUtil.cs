using System.IO.Compression;

namespace Framework;

/// <summary>Extracts downloaded archives. Each file is replaced atomically.</summary>
public static class ZipUtil
{
    /// <param name="currentUnzipedEntryCount">The entry being extracted, counted from 1.</param>
    /// <param name="currentUnzipProgress">How much of that entry is done, from 0 to 1.</param>
    public delegate void UnZipProgressDelegate(int currentUnzipedEntryCount, int totalEntryCount, float currentUnzipProgress);

    /// <summary>The password is not used: archives are read without one.</summary>
    public static UnzipStatus UnZip(
        string fileToUnZip, string zipedFolder, string? password, out List<string> extractFileNames,
        UnZipProgressDelegate onUnZipProgress) =>
        UnZip(fileToUnZip, zipedFolder, out extractFileNames, onUnZipProgress);

    /// <param name="extractFileNames">The files that were extracted; none after a failure, though those written stay on the disk.</param>
    /// <param name="isRefused">Names entries that must not be extracted. An archive with one, or with one that would climb out
    /// of the folder, is refused whole, before anything is written.</param>
    public static UnzipStatus UnZip(
        string fileToUnZip, string zipedFolder, out List<string> extractFileNames, UnZipProgressDelegate onUnZipProgress,
        Func<string, bool>? isRefused = null, CancellationToken stop = default)
    {
        extractFileNames = [];
        if (!File.Exists(fileToUnZip))
            return UnzipStatus.NotFound;
        var (folder, target) = (zipedFolder is [.., '/' or '\\'] ? zipedFolder[..^1] : zipedFolder, "");
        try
        {
            Directory.CreateDirectory(folder);
            using var archive = ZipFile.OpenRead(fileToUnZip);
            if (archive.Entries.Select(entry => entry.FullName.Replace('\\', '/').TrimEnd('/')).FirstOrDefault(name =>
                    name is not ("" or ".") && (!SafePath.IsContained(name) || isRefused?.Invoke(name) == true)) is { } refused)
                throw new InvalidDataException($"The archive's entry '{refused}' leads out of its folder or names a record.");
            foreach (var (index, entry) in archive.Entries.Index())
            {
                if (stop.IsCancellationRequested)
                {
                    CLogger.Log("unzip abort:->the thread is abored");
                    return UnzipStatus.ThreadAbort;
                }
                var name = entry.FullName.Replace('\\', '/');
                if (name.TrimEnd('/') is "" or ".")
                    continue;
                target = SafePath.Combine(folder, name.TrimEnd('/'));
                if (name.EndsWith('/'))
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                AtomicFile.Write(
                    target, file => Extract(entry, file, done => onUnZipProgress(index + 1, archive.Entries.Count, done)));
                extractFileNames.Add(name);
            }
            return UnzipStatus.Success;
        }
        catch (Exception error)
        {
            CLogger.LogException(error);
            CLogger.LogError($"unzip faild-->zipFile:{fileToUnZip}\n unzip progress:{target}");
            extractFileNames.Clear();
            return error.ToUnzipStatus();
        }
    }

    private static void Extract(ZipArchiveEntry entry, Stream file, Action<float> report)
    {
        using var content = entry.Open();
        using var chunk = System.Buffers.MemoryPool<byte>.Shared.Rent(64 * 1024);
        while (content.Read(chunk.Memory.Span) is > 0 and var count)
        {
            file.Write(chunk.Memory.Span[..count]);
            report((float)file.Position / entry.Length);
        }
    }
}
