namespace Framework;

/// <summary>Reports the presses, releases and clicks of a UI node. A listener gets the pointer event and its param.</summary>
[ScriptVisible]
public sealed class UIClickTrigger : SceneScript, IPointerClick, IPointerDown, IPointerUp
{
    private readonly ClickEntry _click = new();
    private readonly ClickEntry _down = new();
    private readonly ClickEntry _up = new();
    private readonly ClickGate _gate = new();

    public static UIClickTrigger? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIClickTrigger>(node);

    public void AddClickListener(LuaFunction? func, LuaTable? table, object? param) => _click.Set(func, table, param);

    public void AddClickListener(Action<PointerEvent, object?> callback, object? param) => _click.Set(callback, param);

    public void AddClickDownListener(LuaFunction? func, LuaTable? table, object? param) => _down.Set(func, table, param);

    public void AddClickDownListener(Action<PointerEvent, object?> callback, object? param) => _down.Set(callback, param);

    public void AddClickUpListener(LuaFunction? func, LuaTable? table, object? param) => _up.Set(func, table, param);

    public void AddClickUpListener(Action<PointerEvent, object?> callback, object? param) => _up.Set(callback, param);

    public void RemoveClickListener() => _click.Reset();

    public void RemoveClickDownListener() => _down.Reset();

    public void RemoveClickUpListener() => _up.Reset();

    /// <summary>For this long after a click nothing is reported, not even presses and releases.</summary>
    public void SetClickInterval(float seconds) => _gate.Interval = seconds;

    /// <summary>Whether events are reported while several fingers are on the screen.</summary>
    public void SetMultiClickEnable(bool flag) => _gate.AllowsManyFingers = flag;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_gate.TryPass())
            _click.Invoke(pointer);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_gate.IsOpen)
            _down.Invoke(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (_gate.IsOpen)
            _up.Invoke(pointer);
    }

    protected override void OnDestroy()
    {
        _click.Reset();
        _down.Reset();
        _up.Reset();
    }

    /// <summary>The listener of a click, a press or a release.</summary>
    public sealed class ClickEntry : TriggerEntry<PointerEvent>;
}
