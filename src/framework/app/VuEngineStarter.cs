namespace Framework;

/// <summary>The entry point: prepares the process, makes the managers on its own node and starts the scripts.</summary>
public sealed class VuEngineStarter : SceneScript
{
    public const int TargetFrameRate = 36;

    private const string NodeName = "VuEngineStarter";
    private const string MainScript = "bootstrap/starter_lua.lua";
    private const string LoadModeText = "IgnorePreferences/ResourceLoadMode";
    private const string White = "#ffffff";
    private const float LogUploadSeconds = 10;

    private Routine? _restart;

    /// <summary>The starter of the running game.</summary>
    [ScriptVisible]
    public static VuEngineStarter? Instance => RunState<Registration<VuEngineStarter>>.Value.UniqueInstance;

    /// <summary>Sets up the first scene. The game starts with the next frame.</summary>
    public static VuEngineStarter Launch()
    {
        if (Application.IsEditor)
            PackagedResources.SetDefaultText(LoadModeText, "resLoadMode=0;isLuaBundle=0;");
        return new SceneNode(NodeName).AddComponent<VuEngineStarter>();
    }

    /// <summary>Ends the scripts at the end of this frame. The managers and the resource cache stay.</summary>
    [ScriptVisible]
    public void Dispose()
    {
        _restart?.Stop();
        GetComponent<ScriptClient>()?.Destroy();
        GetComponent<ScriptDriver>()?.Destroy();
        ScriptFileLoader.Instance.Dispose();
    }

    /// <summary>Ends the scripts and starts them again, on whatever content is installed now, at the end of this frame.</summary>
    [ScriptVisible]
    public void Restart()
    {
        Dispose();
        _restart = StartRoutine(LoadLuaAtEndOfFrame());
    }

    protected override void OnInit() => RunState<Registration<VuEngineStarter>>.Value.TryRegister(this);

    protected override void OnFirstFrame()
    {
        try
        {
            CrashAgent.EnableExceptionHandler();
            CLogger.ForceLog("VuEngineStarter Start", "#00ff00");
            InitFramework();
            LoadLua();
        }
        catch (Exception error)
        {
            // Without this the player would be left with an empty window.
            Engine.Current.RequestQuit($"The game could not start: {error.Message}");
            throw;
        }
    }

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
    }

    private void AddManagers()
    {
        SceneNodeUtil.AddComponentOnce<GameDevice>(Node);
        SceneNodeUtil.AddComponentOnce<HttpConnnection>(Node);
        SceneNodeUtil.AddComponentOnce<MainThreadRunner>(Node);
        SceneNodeUtil.AddComponentOnce<NativeMgr>(Node);
    }

    private void LoadLua() => StartLua();

    private IEnumerator<Wait> LoadLuaAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        LoadLua();
    }

    private void StartLua()
    {
        CLogger.ForceLog("VuEngineStarter StartLua", White);
        string[] searchPaths =
        [
            LuaConst.GetFullPath(LuaConst.luartDir),
            LuaConst.GetFullPath(LuaConst.frameworkLuaDir),
            LuaConst.GetFullPath(LuaConst.luaDir),
        ];
        Node.AddComponent<ScriptClient>().Init(searchPaths, MainScript);
    }
}
