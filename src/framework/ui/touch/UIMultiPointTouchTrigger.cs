/*
 * Tracks up to two dragging fingers by pointer id and, whenever one moves while both are tracked,
 * reports to a single script listener. OnBeginDrag admits a finger, OnDrag updates and measures
 * it, and OnEndDrag ends the pinch.
 */
namespace Framework;

/// <summary>
/// Reports a pinch on a UI node: the fingers' distance over that of the last report, the x and y of their middle, and whether
/// the report is the pinch's first.
/// </summary>
public sealed class UIMultiPointTouchTrigger : SceneScript, IBeginDrag, IDrag, IEndDrag
{
    private readonly Dictionary<int, Vector2> _fingers = [];
    private LuaHandlerEntry? _listener;
    /// <summary>
    /// Null until the pinch's first report, which is how Report recognises it.
    /// </summary>
    private float? _lastDistance;

    public static UIMultiPointTouchTrigger? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIMultiPointTouchTrigger>(node);

    public void AddDragListener(LuaFunction? func, LuaTable? table) => LuaHandlerEntry.Replace(ref _listener, func, table);

    public void RemoveDragListener() => LuaHandlerEntry.Replace(ref _listener);

    public void OnBeginDrag(PointerEvent pointer)
    {
        // A third finger is ignored, and gets a place only by beginning a new drag once one is
        // free.
        if (_fingers.Count < 2)
            _fingers.TryAdd(pointer.PointerId, pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_fingers.ContainsKey(pointer.PointerId))
            return;
        _fingers[pointer.PointerId] = pointer.Position;
        // With two entries at most, this finds the other finger; a lone finger reports nothing.
        foreach (var (id, other) in _fingers)
        {
            if (id == pointer.PointerId)
                continue;
            Report(Vector2.Distance(pointer.Position, other), (pointer.Position + other) / 2);
            return;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_fingers.Remove(pointer.PointerId))
            _lastDistance = null;
    }

    protected override void OnDeactivate()
    {
        _fingers.Clear();
        _lastDistance = null;
    }

    protected override void OnDestroy() => RemoveDragListener();

    private void Report(float distance, Vector2 centre)
    {
        var last = _lastDistance;
        _lastDistance = distance;
        // Distances 100, 150, 120 give 1, 1.5, 0.8. A last distance of null or 0 fails the
        // comparison and gives 1, avoiding a division by zero.
        _listener?.Call(last > 0 ? distance / last.Value : 1, centre.X, centre.Y, last is null);
    }
}
