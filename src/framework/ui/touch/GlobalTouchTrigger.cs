using Framework;

namespace PjVumo;

/// <summary>
/// Turns the touches that miss the UI into the scene's gestures: a press, a drag, a pinch, and a release with the collider under
/// it. Positions are those of the first finger. The editor's mouse is no touch.
/// </summary>
[ScriptVisible]
public sealed partial class GlobalTouchTrigger : SceneScript
{
    private const float DRAG_THRESHOLD = 10;

    private readonly HashSet<int> _downTouchIds = [];
    private LuaHandlerEntry? _luaDownCallBack;
    private LuaHandlerEntry? _luaDragBeginCallBack;
    private LuaHandlerEntry? _luaDragCallBack;
    private LuaHandlerEntry? _luaDragEndCallBack;
    private LuaHandlerEntry? _luaUpCallBack;
    private LuaHandlerEntry? _luaMultDragCallBack;
    private TouchMode _touchMode;
    private Vector2 _downPosition;
    private Vector2 _lastPosition;
    private float _lastFingerDistance;
    private bool _isIgnoreUIThrough;

    private enum TouchMode
    {
        NONE,
        CLICK,
        DRAG,
        MULT,
    }

    /// <summary>While it is set, every trigger stands still.</summary>
    public static bool Stop
    {
        get => RunState.Of<Shared>().Stop;
        set => RunState.Of<Shared>().Stop = value;
    }

    public static GlobalTouchTrigger? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<GlobalTouchTrigger>(node);

    /// <summary>The listener gets the screen position, as those of a drag do.</summary>
    public void AddDownListener(LuaFunction? func, LuaTable? table) => LuaHandlerEntry.Replace(ref _luaDownCallBack, func, table);

    public void AddDragBeginListener(LuaFunction? func, LuaTable? table) =>
        LuaHandlerEntry.Replace(ref _luaDragBeginCallBack, func, table);

    public void AddDragListener(LuaFunction? func, LuaTable? table) => LuaHandlerEntry.Replace(ref _luaDragCallBack, func, table);

    /// <summary>A drag ends when its finger lifts, when a second comes down, and when the touch is cancelled.</summary>
    public void AddDragEndListener(LuaFunction? func, LuaTable? table) =>
        LuaHandlerEntry.Replace(ref _luaDragEndCallBack, func, table);

    /// <summary>
    /// The listener gets the collider or nil, the point in the world, and whether a lone finger began and ended off the UI,
    /// however far it moved.
    /// </summary>
    public void AddUpListener(LuaFunction? func, LuaTable? table) => LuaHandlerEntry.Replace(ref _luaUpCallBack, func, table);

    /// <summary>The listener gets by how many pixels two fingers have spread since it was last called.</summary>
    public void AddMultDragListener(LuaFunction? func, LuaTable? table) =>
        LuaHandlerEntry.Replace(ref _luaMultDragCallBack, func, table);

    /// <summary>Removes all six listeners.</summary>
    public void RemoveTouchListener()
    {
        LuaHandlerEntry.Replace(ref _luaDownCallBack);
        LuaHandlerEntry.Replace(ref _luaDragBeginCallBack);
        LuaHandlerEntry.Replace(ref _luaDragCallBack);
        LuaHandlerEntry.Replace(ref _luaDragEndCallBack);
        LuaHandlerEntry.Replace(ref _luaUpCallBack);
        LuaHandlerEntry.Replace(ref _luaMultDragCallBack);
    }

    /// <summary>Whether touches on the UI count as touches of the scene too.</summary>
    public void SetIsIgnoreUIThrough(bool flag) => _isIgnoreUIThrough = flag;

    public bool IsPointerOverUIObject(Vector2 position) => EventSystem.Raycast(position).Node is not null;

    protected override void OnActivate() => _touchMode = TouchMode.NONE;

    protected override void OnFrame()
    {
        if (Stop)
            return;
        if (Input.Touches is [] or [{ Phase: TouchPhase.Began }])
            ChangeMode(TouchMode.NONE, _lastPosition); // The last gesture's fingers may have left during a stop.
        if (Input.Touches is not [{ Position: var position }, ..])
            return;
        _lastPosition = position;
        var events = UpdateTouch(position);
        if (events.IsDown)
            OnDown(position);
        if (events.IsUp || events.IsCancelled)
            ChangeMode(TouchMode.NONE, position);
        if (events.IsUp)
            OnUp(position, events.IsClick);
        if (events.IsMove)
            OnMove(position);
    }

    protected override void OnDestroy() => RemoveTouchListener();

    private static bool IsInScreen(Vector2 position) => position == Vector2.Clamp(position, Vector2.Zero, ScreenView.Size);

    private static float GetMultDistance() =>
        Input.Touches is [var first, var second, ..] ? Vector2.Distance(first.Position, second.Position) : 0;

    private FrameEvents UpdateTouch(Vector2 position)
    {
        var events = new FrameEvents();
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began when IsValid(touch):
                    _downTouchIds.Add(touch.FingerId);
                    events.IsDown = true;
                    break;
                case TouchPhase.Began:
                    _downTouchIds.Remove(touch.FingerId); // The id's last finger may have left unseen.
                    break;
                case TouchPhase.Moved:
                    events.IsMove |= IsValid(touch);
                    break;
                case TouchPhase.Ended:
                    events.IsUp = true;
                    events.IsClick = _downTouchIds.Remove(touch.FingerId) && Input.TouchCount == 1 && IsValid(touch);
                    break;
                case TouchPhase.Cancelled:
                    _downTouchIds.Remove(touch.FingerId);
                    events.IsCancelled = true;
                    break;
            }
        }
        return events;

        bool IsValid(Touch touch) => IsInScreen(position) && (_isIgnoreUIThrough || !IsPointerOverUIObject(touch.Position));
    }

    private void OnDown(Vector2 position)
    {
        if (_touchMode == TouchMode.NONE)
        {
            (_touchMode, _downPosition) = (TouchMode.CLICK, position);
            _luaDownCallBack?.Call(position);
        }
        if (Input.TouchCount > 1)
        {
            _lastFingerDistance = GetMultDistance();
            ChangeMode(TouchMode.MULT, position);
        }
    }

    private void OnMove(Vector2 position)
    {
        if (_touchMode == TouchMode.CLICK && Vector2.Distance(position, _downPosition) > DRAG_THRESHOLD)
        {
            _touchMode = TouchMode.DRAG;
            _luaDragBeginCallBack?.Call(position);
        }
        if (_touchMode == TouchMode.DRAG)
            _luaDragCallBack?.Call(position);

        var spread = GetMultDistance() - _lastFingerDistance;
        if (_touchMode == TouchMode.MULT && Math.Abs(spread) > DRAG_THRESHOLD)
        {
            _lastFingerDistance += spread;
            _luaMultDragCallBack?.Call(spread);
        }
    }

    /// <summary>The mode changes first, so that a listener that fails leaves no drag behind.</summary>
    private void ChangeMode(TouchMode next, Vector2 position)
    {
        var wasDragging = _touchMode == TouchMode.DRAG;
        _touchMode = next;
        if (wasDragging)
            _luaDragEndCallBack?.Call(position);
    }

    private record struct FrameEvents(bool IsDown, bool IsMove, bool IsUp, bool IsClick, bool IsCancelled);

    private sealed class Shared
    {
        public bool Stop;
    }
}
