using Framework.Download;

namespace Framework;

/// <summary>
/// A developer's aid: fetches an archive of scripts from the server that game.json names as "scriptServer". The archive
/// is left as it came. The callback gets its table, or nil, whether the download has worked or not.
/// </summary>
[ScriptVisible]
public sealed class LuaCodeDownloadMgr : Singleton<LuaCodeDownloadMgr>
{
    private const string ServerAddress = "scriptServer";
    private const string _luaZipFileName = "luafile.zip";
    private const string _luaZipBundleName = "luabundle.zip";

    public string OutLuaBundlePath => FileUtils.LocalResRootPath + "LuaBundle/";

    /// <summary>Deletes all downloaded content, and fetches "luafile.zip" into the local root.</summary>
    public void BeginDownloadLuaFile(LuaFunction? luaFunction, LuaTable? luaTable) =>
        Begin(_luaZipFileName, FileUtils.LocalResRootPath, VersionMgr.Instance.DeleteAllLocal, LuaHandlerEntry.From(luaFunction, luaTable));

    /// <summary>Empties the bundle folder, and fetches "luabundle.zip" into it.</summary>
    public void BeginDownloadLuaBundle(LuaFunction? luaFunction, LuaTable? luaTable) => Begin(
        _luaZipBundleName, OutLuaBundlePath, () => FileUtils.Instance.DeleteDirectory(OutLuaBundlePath), LuaHandlerEntry.From(luaFunction, luaTable));

    private static void Begin(string archive, string folder, Action wipe, LuaHandlerEntry? callback)
    {
        var server = Application.GetAddress(ServerAddress)
            ?? throw new InvalidOperationException($"game.json has no address \"{ServerAddress}\".");
        wipe();
        MainThreadRunner.Instance!.StartRoutine(Download(DownloadMgr.CombineUrl(server, archive), folder + archive, callback));
    }

    private static IEnumerator<Wait> Download(string url, string path, LuaHandlerEntry? callback)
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
        }
        else
        {
            CLogger.Log("unzip 1");
            yield return Wait.NextFrame;
        }
        callback?.BeginWithTableSlot().Invoke();
    }
}
