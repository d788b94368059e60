/*
 * Brings a game from its first frame to its running scripts, and can end or restart them. Launch
 * makes the node; its first frame sets up the framework, managers and resource cache, then calls
 * LoadLua. Loose scripts start at once, whereas bundled ones wait until both the luart and the
 * bootstrap bundle have arrived. Restart goes through Dispose and comes back to LoadLua at the end
 * of the frame, without repeating the framework's setup. The two held resources are the shared
 * state that tells whether the scripts may start.
 */
using System.Runtime.CompilerServices;

namespace Framework;

/// <summary>The entry point: prepares the process, makes the managers on its own node and starts the scripts.</summary>
public sealed class VuEngineStarter : SceneScript
{
    public const int TargetFrameRate = 36;
    public const string MainScript = "bootstrap/starter_lua.lua";

    private const string NodeName = "VuEngineStarter";
    private const string LoadModeText = "IgnorePreferences/ResourceLoadMode";
    private const string RemoteRootAddress = "remoteContent";
    private const string White = "#ffffff";
    private const float LogUploadSeconds = 10;

    /// <summary>
    /// Null until its bundle has loaded, and again after Dispose. Whatever is held here has been
    /// retained once and must be released once.
    /// </summary>
    private Resource? _luartRes;
    private Resource? _bootstrapRes;
    private Routine? _restart;

    /// <summary>The starter of the running game.</summary>
    [ScriptVisible]
    public static VuEngineStarter? Instance => RunState.Of<Registration<VuEngineStarter>>().UniqueInstance;

    private static ResourceCache Cache => ResourceCache.Instance;

    /// <summary>
    /// Sets up the first scene. The game starts with the next frame, and no frame is shown before its first script has run.
    /// </summary>
    public static VuEngineStarter Launch()
    {
        // This must come before InitResourceCache reads the same text on the first frame.
        if (Application.IsEditor)
            PackagedResources.SetDefaultText(LoadModeText, "resLoadMode=0;isLuaBundle=0;");
        Engine.Current.HideFrames();
        ScriptClient.Prepare();
        return new SceneNode(NodeName).AddComponent<VuEngineStarter>();
    }

    /// <summary>Ends the scripts at the end of this frame. The managers and the resource cache stay.</summary>
    [ScriptVisible]
    public void Dispose()
    {
        // A second Restart in the same frame stops the first one's routine here, so the scripts
        // are loaded only once.
        _restart?.Stop();
        GetComponent<ScriptClient>()?.Destroy();
        GetComponent<ScriptDriver>()?.Destroy();
        // A bundle still on its way must not report to a starter that has ended its scripts.
        // LoadLua registers the handlers again.
        Cache.RemoveListener(FileUtils.LuartScripts, OnLuartBundleLoaded);
        Cache.RemoveListener(FileUtils.BootstrapScripts, OnBootstrapBundleLoaded);
        _luartRes?.Release();
        _bootstrapRes?.Release();
        // TakeScriptBundle counts a non-null field as loaded. With an old value left here, the
        // first bundle to arrive after a restart would start the scripts without the other.
        _luartRes = _bootstrapRes = null;
        ScriptFileLoader.Instance.Dispose();
        AssetBundleDependency.Instance.Clear();
    }

    /// <summary>Ends the scripts and starts them again, on whatever content is installed now, at the end of this frame.</summary>
    [ScriptVisible]
    public void Restart()
    {
        Dispose();
        // This follows Dispose, which has just released the two script bundles.
        Cache.DestroyUnusedResources();
        WWWImageCache.Instance?.DestroyUnusedResources();
        _restart = StartRoutine(LoadLuaAtEndOfFrame());
    }

    protected override void OnInit() => RunState.Of<Registration<VuEngineStarter>>().TryRegister(this);

    protected override void OnFirstFrame()
    {
        try
        {
            CrashAgent.EnableExceptionHandler();
            CLogger.ForceLog("VuEngineStarter Start", "#00ff00");
            InitFramework();
            CLogger.ForceLog($"ResourceCache.Instance.resLoadMode={Cache.resLoadMode}", White);
            CLogger.ForceLog($"ResourceCache.Instance.isLuaBundle={Cache.isLuaBundle}", White);
            LoadLua();
        }
        catch (Exception error)
        {
            // Without this the player would be left with an empty window.
            Engine.Current.RequestQuit($"The game could not start: {error.Message}");
            throw;
        }
    }

    /// <summary>
    /// Without an HttpConnnection instance the upload is silently skipped.
    /// </summary>
    private static void UploadLog(string url, string field, string content) =>
        HttpConnnection.Instance?.RequestWithForm(url, new WebForm().AddField(field, content), null, LogUploadSeconds);

    private void InitFramework()
    {
        Screen.NeverSleep = true;
        Application.TargetFrameRate = TargetFrameRate;
        FileUtils.Instance.Init();
        CLogger.Init();
        CLogger.PostForm = UploadLog;
        AddManagers();
        _ = new LuaResLoader();
        InitResourceCache();
    }

    private void InitResourceCache()
    {
        // These defaults hold when there is no settings text. A text can change the mode, except
        // that Direct is ignored outside the editor, and there scripts come from bundles whatever
        // isLuaBundle says. In the editor, Direct means loose scripts even if isLuaBundle is set.
        var (mode, scriptsFromBundles) = (ResourceLoadMode.AssetBundle, true);
        var text = PackagedResources.LoadText(LoadModeText);
        if (text is not null)
        {
            var settings = new ResourceLoadModeParser();
            settings.Parse(text.Text);
            // A device has no loose files.
            if (Application.IsEditor || settings.resLoadMode != ResourceLoadMode.Direct)
                mode = settings.resLoadMode;
            if (Application.IsEditor)
                scriptsFromBundles = mode != ResourceLoadMode.Direct && settings.isLuaBundle;
        }
        // The first scripts may be remote themselves, so they cannot be the ones to say where from.
        if (mode == ResourceLoadMode.RemoteAssetBundle)
            FileUtils.Instance.SetRemoteResRootPath(Application.GetAddress(RemoteRootAddress) ?? Application.ContentPath);
        Cache.Init(Node, mode, supportEngineCachingSystem: text is null);
        // LoadLua chooses its path by this flag, so it must be set before the first call, and it
        // stays in force for restarts.
        Cache.isLuaBundle = scriptsFromBundles;
    }

    private void AddManagers()
    {
        SceneNodeUtil.AddComponentOnce<GameDevice>(Node);
        SceneNodeUtil.AddComponentOnce<SnapshotTaker>(Node);
        SceneNodeUtil.AddComponentOnce<AudioMgr>(Node);
        SceneNodeUtil.AddComponentOnce<OuterAudioMgr>(Node);
        SceneNodeUtil.AddComponentOnce<HttpConnnection>(Node);
        SceneNodeUtil.AddComponentOnce<MainThreadRunner>(Node);
        SceneNodeUtil.AddComponentOnce<SocketMgr>(Node);
        // The instance is looked up when the sockets are closed, not now, so the callback does
        // nothing if the manager is gone by then.
        GameDevice.CloseSockets = () => SocketMgr.Instance?.Dispose();
        SceneNodeUtil.AddComponentOnce<NativeMgr>(Node);
        SceneNodeUtil.AddComponentOnce<WWWImageCache>(Node);
    }

    private void LoadLua()
    {
        if (!Cache.isLuaBundle)
        {
            StartLua();
            return;
        }
        // The two requests may finish in either order, as each handler checks for both results.
        Cache.GetResource(FileUtils.LuartScripts, OnLuartBundleLoaded, ResourceType.ASSET_BUNDLE, needPreloadAsset: false);
        Cache.GetResource(
            FileUtils.BootstrapScripts, OnBootstrapBundleLoaded, ResourceType.ASSET_BUNDLE, needPreloadAsset: false);
    }

    private void OnLuartBundleLoaded(Resource res) => TakeScriptBundle(res, LuaResLoader.LuartBundle, ref _luartRes);

    private void OnBootstrapBundleLoaded(Resource res) => TakeScriptBundle(res, LuaResLoader.BootstrapBundle, ref _bootstrapRes);

    /// <summary>
    /// The field is passed by reference so that both handlers share this code, and the compiler
    /// fills in the calling handler's name for the log.
    /// </summary>
    private void TakeScriptBundle(Resource res, string name, ref Resource? held, [CallerMemberName] string handler = "")
    {
        CLogger.ForceLog($"VuEngineStarter {handler}:resPath={res.ResPath},isSuccess={res.IsSuccess}", White);
        if (!res.IsSuccess)
        {
            // The field stays null on failure, so the other bundle's arrival cannot start the
            // scripts while the game is quitting.
            Engine.Current.RequestQuit($"The game could not start, as its scripts are missing or damaged: {res.ErrorText}");
            return;
        }
        (held = res).Retain();
        // The bundle is handed to the cache before the check below, so both are there when
        // StartLua runs the main script. If luart comes first, _bootstrapRes is still null and
        // nothing starts; the bootstrap handler then finds both and starts them.
        Cache.AddLuaBundle(name, res.assetBundle!);
        if (_luartRes is not null && _bootstrapRes is not null)
            StartLua();
    }

    private IEnumerator<Wait> LoadLuaAtEndOfFrame()
    {
        // Dispose only asks for the old ScriptClient to be destroyed. Waiting lets its teardown
        // close the old Lua state before StartLua adds a new client to the same node.
        yield return Wait.EndOfFrame;
        LoadLua();
    }

    private void StartLua()
    {
        CLogger.ForceLog("VuEngineStarter StartLua", White);
        // The first three folders stand in the same order in ScriptPacker, which picks between
        // scripts of one name by it; change both together.
        string[] searchPaths =
        [
            LuaConst.GetFullPath(LuaConst.luartDir),
            LuaConst.GetFullPath(LuaConst.frameworkLuaDir),
            LuaConst.GetFullPath(LuaConst.luaDir),
            LuaConst.GetOutFullPath(),
        ];
        // Init runs the main script's top-level code before it returns, so frames are shown only
        // after that. It handles Lua and startup errors itself by requesting the quit, and
        // ShowFrames is then still reached.
        Node.AddComponent<ScriptClient>().Init(searchPaths, MainScript);
        Engine.Current.ShowFrames();
    }
}
