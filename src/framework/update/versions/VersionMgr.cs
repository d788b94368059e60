using Framework.HotUpdate;

namespace Framework;

/// <summary>
/// Knows which version of the content is installed, which files make it up, and which version the server offers.
/// </summary>
[ScriptVisible]
public sealed partial class VersionMgr : Singleton<VersionMgr>
{
    private const string CoveringKey = "isCorveringInstallation";

    /// <summary>A hot update and a group download may finish at the same moment, each on its own thread.</summary>
    private readonly Lock _listFile = new();

    /// <summary>Installs take turns, and each builds its records from what the one before it has left.</summary>
    private readonly Lock _installing = new();

    private BaseVersionData? _localVerCode;
    private volatile LocalCacheVersionDataMgr? _localCacheVerDataMgr;

    public string? localVersion => _localVerCode?.Version;

    /// <summary>The version that the list of installed files belongs to; none until the list is loaded.</summary>
    public BaseVersionData? localCacheVerCode => _localCacheVerDataMgr?.VersionData;

    /// <summary>
    /// Whether an install has replaced a start-up script bundle, so that the scripts should restart. They may clear it.
    /// </summary>
    public bool IsUpdateBootstrapScripts { get; set; }

    /// <summary>Whether the installed version is the server's or a later one.</summary>
    public bool IsClientNew => !Local.IsOlderThan(Remote);

    /// <summary>Whether the package can run the server's major version.</summary>
    public bool IsPackageNew => Local.Major >= Remote.Major;

    /// <summary>Whether the server has a later revision of the same major version. The minor number does not count.</summary>
    public bool IsNeedHotUpdate => Local.Major == Remote.Major && Local.Revision < Remote.Revision;

    private static string VersionPath => FileUtils.LocalResRootPath + HotUpdateDefs.kPackageVersionFile;

    private static string ListPath => FileUtils.LocalResRootPath + HotUpdateDefs.kLocalCacheVersionDataFile;

    private BaseVersionData Local =>
        _localVerCode ?? throw new InvalidOperationException("The installed version has not been loaded.");

    private BaseVersionData Remote =>
        remoteVerCode ?? throw new InvalidOperationException("The server's version has not been fetched.");

    private LocalCacheVersionDataMgr InstalledFiles =>
        _localCacheVerDataMgr ?? throw new InvalidOperationException("The list of installed files has not been loaded.");

    /// <summary>
    /// Reads the installed version, and discards the downloaded content if the package is newer or of an earlier major
    /// version. False when the package names no version.
    /// </summary>
    public bool LoadLocalVersionCode()
    {
        SettleRecords();
        if (PackagedResources.LoadText(HotUpdateDefs.kPackageVersionFile) is not { } packaged)
        {
            CLogger.LogError(
                "VersionMgr::LoadLocalVersionCode() - The packaged version file, Assets/Packaged/version.txt, is missing.");
            return false;
        }
        var package = ParseVersion(packaged.Text);
        var local = ReadInstalledVersion(package);
        CLogger.Log($"VersionMgr::LoadLocalVersionCode() - Load package version code: {package.Version}");

        var packageIsNewer = local.IsOlderThan(package);
        var covering = packageIsNewer || package.Major < local.Major;
        if (covering)
            DeleteAllLocal();
        _localVerCode = covering ? package : local;
        if (packageIsNewer) // On a full disk the check must still go on, to tell the player so; the next one writes the file.
            HostConsole.Guard(SaveLocalVersionCode);
        Preferences.SetInt(CoveringKey, covering ? 1 : 0);
        CLogger.Log($"VersionMgr::LoadLocalVersionCode() - Client version code: {localVersion}");
        return true;
    }

    [ScriptHidden]
    public void SaveLocalVersionCode() => WriteVersionFile(Local.Version);

    /// <summary>Reads the list of installed files. From now on those are loaded instead of the package's.</summary>
    [ScriptHidden]
    public void LoadLocalCacheVersionData()
    {
        const string log = "VersionMgr::LoadLocalCacheVersionData() - ";
        SettleRecords();
        var stored = ReadList();
        _localCacheVerDataMgr = stored ?? new LocalCacheVersionDataMgr();
        FileUtils.Instance.IsInstalledLocally = IsLocalCacheFile;
        if (stored is null)
            CLogger.Log(log + "LocalCacheVersionData is empty.");
        CLogger.Log($"{log}LocalCacheVersion: {localCacheVerCode!.Version}");
        if (stored is not null && stored.VersionData.Major != (_localVerCode?.Major ?? 0))
        {
            DeleteAllLocal();
            CLogger.Log(log + "Delete all local cache version data.");
        }
    }

    public void SaveLocalCacheVersionData()
    {
        lock (_listFile)
            FileUtils.Instance.WriteFile(InstalledFiles.ToJson(), ListPath, isAppend: false);
        CLogger.Log($"VersionMgr::SaveLocalCacheVersionData() - SaveLocalCacheVersionData:{ListPath}");
    }

    /// <summary>Whether an update has installed the file; false until the list is loaded.</summary>
    public bool IsLocalCacheFile(string file) => _localCacheVerDataMgr?.HasCache(file) ?? false;

    /// <summary>Notes that a file has been installed.</summary>
    public void UpdateLocalCacheData(string file)
    {
        if (file is FileUtils.LuartScriptsBundle or FileUtils.BootstrapScriptsBundle)
            IsUpdateBootstrapScripts = true;
        InstalledFiles.AddCacheFile(file);
        CLogger.Log($"VersionMgr::UpdateLocalCacheData() - UpdateLocalCacheData: {file}");
    }

    /// <summary>Makes the server's version the installed one.</summary>
    public void UpdateLocalVersionData()
    {
        if (Install(folder: "", [], Remote.Version) != UnzipStatus.Success)
            throw new IOException("The version could not be recorded.");
    }

    /// <summary>
    /// Deletes all downloaded content; its records go first, so that a crash leaves no record of files that are gone.
    /// </summary>
    public void DeleteAllLocal()
    {
        FileUtils.Instance.DeleteFile(VersionPath);
        FileUtils.Instance.DeleteFile(ListPath);
        _localCacheVerDataMgr?.Clear();
        FileUtils.Instance.DeleteDirectory(FileUtils.LocalResRootPath);
    }

    /// <summary>
    /// Readies the records for files that are installed outside a hot update, and so belong to the installed version.
    /// </summary>
    internal void PrepareForGroupInstall()
    {
        SettleRecords();
        if (_localVerCode is null && PackagedResources.LoadText(HotUpdateDefs.kPackageVersionFile) is not null)
            LoadLocalVersionCode();
        if (_localCacheVerDataMgr is null)
            LoadLocalCacheVersionData();
        if (_localVerCode is not null && InstalledFiles.VersionData.IsOlderThan(_localVerCode))
            InstalledFiles.VersionData.Version = localVersion;
    }

    /// <summary>
    /// Finishes an install that an earlier run left unfinished, before any record is read. When that changes the records
    /// under a list that this run has read, the list is read again.
    /// </summary>
    internal void SettleRecords()
    {
        if (InstallJournal.Settle() && _localCacheVerDataMgr is not null)
            _localCacheVerDataMgr = ReadList() ?? new LocalCacheVersionDataMgr();
    }

    /// <summary>
    /// For an install thread: puts downloaded files in place and records them, as one step; until it is over, the records
    /// and path resolution know only the files that were there before. Without a version the installed one stays.
    /// </summary>
    /// <param name="folder">The download folder, relative to the local root; it goes once the files are installed.</param>
    /// <param name="files">From the download folder to their places, relative to the local root.</param>
    /// <param name="record">A record of the caller's own, written with the others.</param>
    /// <param name="committed">Runs once the files and the records are in place, before anything else is installed.</param>
    /// <returns>How the install ended. After a failure, which is logged, the files and the records are as they were.</returns>
    internal UnzipStatus Install(
        string folder, IReadOnlyCollection<(string From, string To)> files, string? version,
        (string Path, string Text)? record = null, Action? committed = null)
    {
        lock (_installing)
        {
            SettleRecords();
            var installed = InstalledFiles.With(version ?? InstalledFiles.VersionData.Version, files.Select(file => file.To));
            List<InstallJournal.Record> records = [RecordOf(HotUpdateDefs.kLocalCacheVersionDataFile, installed.ToJson())];
            if (version is not null)
                records.Add(RecordOf(HotUpdateDefs.kPackageVersionFile, VersionRecord(version)));
            if (record is var (path, text))
                records.Add(RecordOf(path, text));
            var backups = folder + HotUpdateDefs.kBackupFolder + "/";
            var journal = new InstallJournal
            {
                folder = folder,
                moves = [.. files.Select(file => new InstallJournal.Move(file.From, file.To, backups + file.To))],
                records = [.. records],
            };
            try
            {
                journal.Run(() => Commit(installed, version, files.Select(file => file.To), committed));
                return UnzipStatus.Success;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                CLogger.LogError($"VersionMgr::Install() - Nothing is installed: {failure.Message}");
                return failure.ToUnzipStatus();
            }
        }
    }

    private void Commit(LocalCacheVersionDataMgr installed, string? version, IEnumerable<string> files, Action? committed)
    {
        _localCacheVerDataMgr = installed;
        if (version is not null)
            Local.Version = version;
        foreach (var file in files)
        {
            if (file is FileUtils.LuartScriptsBundle or FileUtils.BootstrapScriptsBundle)
                IsUpdateBootstrapScripts = true;
            CLogger.Log($"VersionMgr::UpdateLocalCacheData() - UpdateLocalCacheData: {file}");
        }
        committed?.Invoke();
        CLogger.Log($"VersionMgr::UpdateLocalVersionData() - UpdateLocalVersionData: {installed.VersionData.Version}");
    }

    /// <summary>A folder under the local root as the journal names it.</summary>
    internal static string InLocalRoot(string folder) =>
        Path.GetRelativePath(FileUtils.LocalResRootPath, folder).Replace('\\', '/') + "/";

    private static InstallJournal.Record RecordOf(string path, string text)
    {
        var full = FileUtils.LocalResRootPath + path;
        return new InstallJournal.Record(path, text, File.Exists(full) ? File.ReadAllText(full) : null);
    }

    private static string VersionRecord(string? version) => UpdateJson.Write(new ResponseVersionManifestData { version = version });

    private static BaseVersionData ParseVersion(string json) => new(UpdateJson.Parse<ResponseVersionManifestData>(json).version);

    private static void WriteVersionFile(string? version) =>
        FileUtils.Instance.WriteFile(VersionRecord(version), VersionPath, isAppend: false);

    /// <summary>
    /// Records that are damaged, or that do not agree, count as nothing installed: the update then starts afresh.
    /// </summary>
    private static BaseVersionData ReadInstalledVersion(BaseVersionData package)
    {
        try
        {
            if (!File.Exists(VersionPath))
                return new BaseVersionData();
            var installed = ParseVersion(File.ReadAllText(VersionPath));
            CLogger.Log($"VersionMgr::LoadLocalVersionCode() - Load local version code: {installed.Version}");
            var list = ReadList();
            var agrees = list is null
                ? !File.Exists(ListPath) && !package.IsOlderThan(installed)
                : !list.VersionData.IsOlderThan(installed) && list.VersionData.Major == installed.Major;
            if (!agrees)
                throw new InvalidDataException($"The files of version {installed.Version} are not on record.");
            return installed;
        }
        catch (Exception error) when (UpdateJson.IsBadData(error))
        {
            CLogger.LogError(
                $"VersionMgr::LoadLocalVersionCode() - The records of the downloaded content are damaged: {error.Message}");
            return new BaseVersionData();
        }
    }

    /// <summary>None when the list is missing or damaged.</summary>
    private static LocalCacheVersionDataMgr? ReadList()
    {
        if (!File.Exists(ListPath))
            return null;
        try
        {
            var list = new LocalCacheVersionDataMgr();
            list.Init(File.ReadAllText(ListPath));
            return list;
        }
        catch (Exception error) when (UpdateJson.IsBadData(error))
        {
            return null;
        }
    }
}
