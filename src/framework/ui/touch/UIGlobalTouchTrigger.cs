namespace Framework;

/// <summary>
/// Reports releases anywhere on the screen, and those outside its node, as a pop-up needs to close itself. A script's listener
/// gets its table or nil, then the x and y of the release.
/// </summary>
[ScriptVisible]
public sealed class UIGlobalTouchTrigger : Widget
{
    private Action? _globalCallback;
    private Action? _ignoreTargetCallback;
    private LuaHandlerEntry? _globalHandler;
    private LuaHandlerEntry? _ignoreHandler;

    /// <summary>The canvas that every trigger measures its node on; without one, the node's own.</summary>
    public static Canvas? uiCanvas
    {
        get => RunState.Of<Shared>().Canvas;
        set => RunState.Of<Shared>().Canvas = value;
    }

    /// <summary>The camera of that canvas.</summary>
    public static Camera? uiCamera
    {
        get => RunState.Of<Shared>().Camera;
        set => RunState.Of<Shared>().Camera = value;
    }

    private static Vector2? Release => Input.GetMouseButtonUp(0) ? Input.MousePosition
        : Input.Touches is [{ Phase: TouchPhase.Ended } first, ..] ? first.Position : null;

    private bool ListensOutside => _ignoreTargetCallback is not null || _ignoreHandler is not null;

    public static UIGlobalTouchTrigger? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIGlobalTouchTrigger>(node);

    /// <summary>Hears every release.</summary>
    public void AddGlobalListener(LuaFunction? func, LuaTable? table) => Listen(ref _globalHandler, func, table);

    [ScriptHidden]
    public void AddGlobalListener(Action callback) => (_globalCallback, Enabled) = (callback, true);

    /// <summary>Hears the releases outside the node's rectangle.</summary>
    public void AddIgnoreTargetListener(LuaFunction? func, LuaTable? table) => Listen(ref _ignoreHandler, func, table);

    [ScriptHidden]
    public void AddIgnoreTargetListener(Action callback) => (_ignoreTargetCallback, Enabled) = (callback, true);

    public void RemoveGlobalListener()
    {
        _globalCallback = null;
        Listen(ref _globalHandler, null, null);
    }

    public void RemoveIgnoreTargetListener()
    {
        _ignoreTargetCallback = null;
        Listen(ref _ignoreHandler, null, null);
    }

    protected override void OnFrame()
    {
        if (Release is not { } point)
            return;
        _globalCallback?.Invoke();
        Report(_globalHandler, point);
        if (!ListensOutside || Contains(point))
            return;
        _ignoreTargetCallback?.Invoke();
        Report(_ignoreHandler, point);
    }

    protected override void OnDestroy()
    {
        RemoveGlobalListener();
        RemoveIgnoreTargetListener();
    }

    private static void Report(LuaHandlerEntry? listener, Vector2 point) =>
        listener?.BeginWithTableSlot().Push(point.X).Push(point.Y).Invoke();

    private void Listen(ref LuaHandlerEntry? listener, LuaFunction? func, LuaTable? table)
    {
        LuaHandlerEntry.Replace(ref listener, func, table);
        Enabled = ListensOutside || _globalCallback is not null || _globalHandler is not null;
    }

    private bool Contains(Vector2 point)
    {
        var canvas = uiCanvas is { IsAlive: true } ? uiCanvas : Node.GetComponentInParent<Canvas>();
        var camera = uiCamera is { IsAlive: true } ? uiCamera : canvas?.EventCamera;
        return canvas is not null && GeometryUtil.RectContainsScreenPoint(point, canvas, Pane, camera);
    }

    private sealed class Shared
    {
        public Canvas? Canvas;
        public Camera? Camera;
    }
}
