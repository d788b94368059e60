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
        VersionMgr.Instance.SettleRecords();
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

    /// <summary>The record with these files in it, as it is stored. They count as installed once it is written.</summary>
    public string Including(IReadOnlyCollection<DownloadFileInfo> installed)
    {
        var all = installed.UnionBy(_assets.Values, entry => entry.path).OrderBy(entry => entry.path, StringComparer.Ordinal);
        return UpdateJson.Write(new DownloadManifestData { version = _version, assets = [.. all] });
    }

    public void Add(IEnumerable<DownloadFileInfo> installed)
    {
        foreach (var item in installed)
            AddDownloadItem(item);
        CLogger.Log($"LocalDownloadManifestDataMgr:Save() - path: {kLocalDownloadManifestDataFilePath}");
    }

    public void AddDownloadItem(DownloadFileInfo item) => _assets[item.path] = item;

    public bool IsLocal(string file) => _assets.ContainsKey(file);

    public DownloadFileInfo? GetLocalFileInfo(string file) => _assets.GetValueOrDefault(file);
}
