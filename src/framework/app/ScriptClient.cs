namespace Framework;

/// <summary>Owns the Lua state from the first script to the quit or the restart.</summary>
public sealed class ScriptClient : SceneScript
{
    private const string SceneLoadedFunction = "OnSceneLoaded";
    private const string QuitFunction = "OnQuit";

    private LuaFunction? _onSceneLoaded;

    /// <summary>The client whose state is running.</summary>
    public static ScriptClient? Instance => RunState.Of<Registration<ScriptClient>>().UniqueInstance;

    public LuaState? State { get; private set; }

    /// <summary>Starts a state and runs the main script, whose top-level code takes over. If that fails, the game ends.</summary>
    public void Init(IEnumerable<string>? searchPaths, string startMainLuaFilePath)
    {
        foreach (var path in searchPaths ?? [])
            ScriptFileLoader.Instance.AddSearchPath(path);
        try
        {
            var state = State = new LuaState(Catalogs);
            OpenLibraries(state);
            DelegateFactoryUtil.Init();
            Node.AddComponent<ScriptDriver>().Drive(state);
            RunFile(state, startMainLuaFilePath);
            _onSceneLoaded = state.FindGlobalFunction(SceneLoadedFunction);
            Scenes.Loaded += OnSceneLoaded;
        }
        catch (Exception error) when (error is LuaException or StartupException)
        {
            Engine.Current.RequestQuit(error.Message);
            CLogger.generalRecorder.LogError(error.Message);
            CrashReportBridge.ReportLuaError(error.Message);
        }
    }

    /// <summary>
    /// Makes the bindings' catalogues on a worker, beside the game's start: they name every script-visible type, and each of
    /// those is loaded then. The first state finds them made.
    /// </summary>
    public static void Prepare() => _ = Task.Run(() =>
    {
        foreach (var catalog in Catalogs)
            DelegateFactory.Init(catalog);
    });

    /// <summary>Calls the scripts' global function Main, for a game that wants one.</summary>
    public void CallMain() => CallGlobal("Main");

    protected override void OnInit() => RunState.Of<Registration<ScriptClient>>().TryRegister(this);

    protected override void OnTeardown()
    {
        Scenes.Loaded -= OnSceneLoaded;
        HostConsole.Guard(() => CallGlobal(QuitFunction));
        GetComponent<ScriptDriver>()?.DestroyNow();
        if (State is { } state)
            CancelDelayedCalls(state);
        State?.Dispose();
        State = null;
        RunState.Of<Registration<ScriptClient>>().Unregister(this);
    }

    private static ScriptCatalog[] Catalogs => [HostBindings.Catalog, FrameworkBindings.Catalog];

    private static void OpenLibraries(LuaState state)
    {
        state.RedirectPrint(Engine.Current.Options.Output);
        ScriptModules.AddTo(state);
        state.OpenModules(LuaConst.openLuaSocket || LuaConst.openLuaDebugger, FindScript);
        if (LuaConst.openLuaDebugger)
        {
            ScriptFileLoader.Instance.AddSearchPath(LuaConst.zbsDir);
            state.Run<object>("require('mobdebug').start()", "debugger");
        }
    }

    /// <summary>The runtime's own scripts ship with the program, so a game needs no copy of them.</summary>
    private static (byte[]? Source, string NotFound) FindScript(string fileName) =>
        (ScriptFileLoader.Instance.ReadFile(fileName) ?? RuntimeScripts.Find(fileName)) is { } source
            ? (source, "")
            : (null, ScriptFileLoader.Instance.FindFileError(fileName));

    private static void RunFile(LuaState state, string fileName)
    {
        var (source, notFound) = FindScript(fileName);
        using var main = state.Load(
            source ?? throw new StartupException($"The first script, {fileName}, was not found:{notFound}"), fileName);
        main.Call();
    }

    /// <summary>
    /// A call that the scripts put off on a component that outlives them (the starter's, a kept node's) would hold their
    /// whole state until it fell due, only to do nothing then.
    /// </summary>
    private static void CancelDelayedCalls(LuaState state)
    {
        var cancelled = CancelCallsWhere(action => action.Target is ScriptDelegate script && script.Function.State == state);
        if (cancelled > 0)
            CLogger.ForceLog(
                $"ScriptClient::OnTeardown() - cancelled {cancelled} delayed calls of the closing scripts", "#ffff00");
    }

    private void OnSceneLoaded(int buildIndex) => _onSceneLoaded?.Call(buildIndex);

    private void CallGlobal(string name)
    {
        using var function = State?.FindGlobalFunction(name);
        function?.Call();
    }
}
