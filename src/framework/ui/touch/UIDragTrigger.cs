/*
 * Passes the begin, step and end of a drag on its node to three independent slots, each with at
 * most one listener, native or script. The callbacks hand the pointer event on unchanged, with no
 * check of finger count or interval as in UIClickTrigger. A slot without a listener ignores its
 * callback.
 */
namespace Framework;

/// <summary>Reports the drags of a UI node. A listener gets the pointer event and its param.</summary>
[ScriptVisible]
public sealed class UIDragTrigger : SceneScript, IBeginDrag, IDrag, IEndDrag
{
    private readonly DragEntry _begin = new();
    private readonly DragEntry _drag = new();
    private readonly DragEntry _end = new();

    public static UIDragTrigger? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIDragTrigger>(node);

    /// <summary>
    /// Adding replaces: Set clears the slot first, so a script listener ousts a native one and the
    /// reverse, and the old param goes with it.
    /// </summary>
    public void AddBeginDragListener(LuaFunction? func, LuaTable? table, object? param) => _begin.Set(func, table, param);

    public void AddBeginDragListener(Action<PointerEvent, object?> callback, object? param) => _begin.Set(callback, param);

    public void AddDragListener(LuaFunction? func, LuaTable? table, object? param) => _drag.Set(func, table, param);

    public void AddDragListener(Action<PointerEvent, object?> callback, object? param) => _drag.Set(callback, param);

    public void AddEndDragListener(LuaFunction? func, LuaTable? table, object? param) => _end.Set(func, table, param);

    public void AddEndDragListener(Action<PointerEvent, object?> callback, object? param) => _end.Set(callback, param);

    public void RemoveBeginDragListener() => _begin.Reset();

    public void RemoveDragListener() => _drag.Reset();

    public void RemoveEndDragListener() => _end.Reset();

    public void OnBeginDrag(PointerEvent pointer) => _begin.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => _drag.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => _end.Invoke(pointer);

    /// <summary>
    /// Reset drops the params as well as the listeners, so the destroyed trigger holds on to
    /// neither.
    /// </summary>
    protected override void OnDestroy()
    {
        _begin.Reset();
        _drag.Reset();
        _end.Reset();
    }

    /// <summary>The listener of a drag's beginning, steps or end.</summary>
    public sealed class DragEntry : TriggerEntry<PointerEvent>;
}
