/*
 * Keeps the names of installed files, in lower case, with the version they belong to, and converts
 * both to and from JSON. Threads share the set of names under a lock on the set itself. With
 * builds an extended copy and leaves this instance unchanged.
 */
namespace Framework.HotUpdate;

/// <summary>The installed-file list as it is stored.</summary>
public sealed class LocalCacheVersionData
{
    public string? version;
    public string[]? fileNames;
}

/// <summary>Which files updates have installed. An install thread adds to it while the main thread resolves paths.</summary>
public sealed class LocalCacheVersionDataMgr
{
    private readonly HashSet<string> _cacheFileNames = [];

    public BaseVersionData VersionData { get; } = new();

    /// <summary>
    /// "UI/Icon.PNG" is kept as "ui/icon.png", and HasCache lowers its argument the same way, so
    /// case does not matter.
    /// </summary>
    public void AddCacheFile(string fileName)
    {
        lock (_cacheFileNames)
            _cacheFileNames.Add(fileName.ToLowerInvariant());
    }

    public bool HasCache(string fileName)
    {
        lock (_cacheFileNames)
            return _cacheFileNames.Contains(fileName.ToLowerInvariant());
    }

    public void Init(string jsonStr)
    {
        // Parsed before Clear, so text that fails to parse leaves the current version and names in
        // place.
        var stored = UpdateJson.Parse<LocalCacheVersionData>(jsonStr);
        Clear();
        VersionData.Version = stored.version;
        // Names go in as stored, without lowering; ToJson writes them from a set that AddCacheFile
        // has already lowered.
        lock (_cacheFileNames)
            _cacheFileNames.UnionWith(stored.fileNames ?? []);
    }

    public string ToJson()
    {
        lock (_cacheFileNames)
            return UpdateJson.Write(
                new LocalCacheVersionData { version = VersionData.Version, fileNames = [.. _cacheFileNames] });
    }

    /// <summary>A copy of another version, with more files.</summary>
    public LocalCacheVersionDataMgr With(string? version, IEnumerable<string> added)
    {
        // No other thread can reach the copy yet, so only the source set is locked while it is
        // read.
        var copy = new LocalCacheVersionDataMgr();
        copy.VersionData.Version = version;
        lock (_cacheFileNames)
            copy._cacheFileNames.UnionWith(_cacheFileNames);
        foreach (var file in added)
            copy.AddCacheFile(file);
        return copy;
    }

    public void Clear()
    {
        VersionData.Clear();
        lock (_cacheFileNames)
            _cacheFileNames.Clear();
    }
}
