using System.Collections.Concurrent;
using Framework.Download;

namespace Framework.InGameUpdate;

/// <summary>Which files group downloads have installed. The moving thread adds to it while the main thread reads.</summary>
internal sealed class LocalDownloadManifestData
{
    private readonly string kLocalDownloadManifestDataFilePath =
        FileUtils.LocalResRootPath + InGameUpdateDefs.kLocalDownloadManifestDataFile;
    private ConcurrentDictionary<string, DownloadFileInfo> _assets = new();
    private string? _version = "";

    /// <summary>A record that is missing or damaged holds no files, so they are downloaded again.</summary>
    public void Load()
    {
        var stored = new DownloadManifestData();
        try
        {
            if (File.Exists(kLocalDownloadManifestDataFilePath))
                stored = DownloadManifestData.Parse(File.ReadAllText(kLocalDownloadManifestDataFilePath));
            CLogger.Log($"LocalDownloadManifestDataMgr:Load() - path: {kLocalDownloadManifestDataFilePath}");
        }
        catch (Exception error) when (UpdateJson.IsBadData(error))
        {
            CLogger.LogError($"LocalDownloadManifestDataMgr:Load() - The record is damaged: {error.Message}");
        }
        (_version, _assets) = (stored.version, new((stored.assets ?? []).ToDictionary(entry => entry.path)));
    }

    /// <summary>Writes the record with these files in it; only then do they count as installed.</summary>
    public void Save(IReadOnlyCollection<DownloadFileInfo> installed)
    {
        var all = installed.UnionBy(_assets.Values, entry => entry.path).OrderBy(entry => entry.path, StringComparer.Ordinal);
        UpdateJson.Save(kLocalDownloadManifestDataFilePath, new DownloadManifestData { version = _version, assets = [.. all] });
        foreach (var item in installed)
            AddDownloadItem(item);
        CLogger.Log($"LocalDownloadManifestDataMgr:Save() - path: {kLocalDownloadManifestDataFilePath}");
    }

    public void AddDownloadItem(DownloadFileInfo item) => _assets[item.path] = item;

    public bool IsLocal(string file) => _assets.ContainsKey(file);

    public DownloadFileInfo? GetLocalFileInfo(string file) => _assets.GetValueOrDefault(file);
}
