using System.IO.Compression;
using Framework.Download;
using Framework.HotUpdate;

namespace Framework;

/// <summary>
/// A developer's aid: fetches an archive of scripts from the server that game.json names as "scriptServer". The archive
/// is read through, not extracted. The callback gets its table, or nil, whether the download has worked or not.
/// </summary>
[ScriptVisible]
public sealed class LuaCodeDownloadMgr : Singleton<LuaCodeDownloadMgr>, IDisposable
{
    private const string ServerAddress = "scriptServer";
    private const string _luaZipFileName = "luafile.zip";
    private const string _luaZipBundleName = "luabundle.zip";

    private ArchiveReader? unzipThread;

    public string OutLuaBundlePath => FileUtils.LocalResRootPath + "LuaBundle/";

    /// <summary>Deletes all downloaded content, and fetches "luafile.zip" into the local root.</summary>
    public void BeginDownloadLuaFile(LuaFunction? luaFunction, LuaTable? luaTable) =>
        Begin(_luaZipFileName, FileUtils.LocalResRootPath, VersionMgr.Instance.DeleteAllLocal,
            LuaHandlerEntry.From(luaFunction, luaTable));

    /// <summary>Empties the bundle folder, and fetches "luabundle.zip" into it.</summary>
    public void BeginDownloadLuaBundle(LuaFunction? luaFunction, LuaTable? luaTable) => Begin(
        _luaZipBundleName, OutLuaBundlePath, () =>
            FileUtils.Instance.DeleteDirectory(OutLuaBundlePath), LuaHandlerEntry.From(luaFunction, luaTable));

    /// <summary>Cuts short the reading of an archive; its callback is called all the same.</summary>
    [ScriptHidden]
    public void StopUnzipThread() => unzipThread?.StopUnzipThread();

    void IDisposable.Dispose() => unzipThread?.Dispose();

    private void Begin(string archive, string folder, Action wipe, LuaHandlerEntry? callback)
    {
        var server = Application.GetAddress(ServerAddress)
            ?? throw new InvalidOperationException($"game.json has no address \"{ServerAddress}\".");
        StopUnzipThread();
        wipe();
        MainThreadRunner.Instance!.StartRoutine(Download(DownloadMgr.CombineUrl(server, archive), folder + archive, callback));
    }

    private IEnumerator<Wait> Download(string url, string path, LuaHandlerEntry? callback)
    {
        using var request = WebRequest.GetToFile(url, path).Send();
        while (!request.IsDone)
        {
            CLogger.Log(request.Progress);
            yield return Wait.NextFrame;
        }
        if (request.Error is { } problem)
        {
            HostConsole.LogError(problem);
            Finish();
        }
        else
        {
            (unzipThread = new ArchiveReader(path)).UnZipLuaFile(Finish);
        }

        void Finish() => callback?.BeginWithTableSlot().Invoke();
    }

    /// <summary>Reads every entry and writes none, so that a developer learns of an archive that is of no use.</summary>
    private sealed class ArchiveReader(string path) : InstallWorker
    {
        private volatile float _totalUnzipProgress;

        public void UnZipLuaFile(Action finished) => Start(_ => finished());

        protected override void OnWatch(bool ended) => CLogger.Log(ended ? "unzip 1" : _totalUnzipProgress);

        protected override void LogFailure(Exception error) =>
            CLogger.LogWarn($"'{path}' cannot be read as an archive: {error.Message}");

        protected override UnzipStatus Install(CancellationToken stop)
        {
            using var archive = ZipFile.OpenRead(path);
            foreach (var entry in archive.Entries)
            {
                stop.ThrowIfCancellationRequested();
                using var content = entry.Open();
                content.CopyTo(Stream.Null);
                _totalUnzipProgress += 1f / archive.Entries.Count;
            }
            return UnzipStatus.Success;
        }
    }
}
