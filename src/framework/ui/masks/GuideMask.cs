using Framework;

namespace PjVumo;

/// <summary>
/// Dims the screen with the image on its node, but for a hole, and lets pointers through only within a clickable rectangle.
/// Both are given from the image's lower left corner, in its units.
/// </summary>
[ScriptVisible]
public sealed class GuideMask : Widget, IRaycastFilter, IBeginDrag
{
    private const int UnreachableDragThreshold = 1920;

    private readonly HashSet<int> _downTouchIds = [];
    private LuaFunction? _clickCallback;
    private LuaFunction? _clickCallbackEOF;
    private LuaTable? _clickCallbackSelf;
    private Rect _clickableArea;
    private bool _hasHole;
    private bool _isDragEnable;
    private int? _lastReportFrame;

    private Image MaskImage => Required.On<Image>(Node);

    private Material HoleMaterial => field ??= MaskImage.Material = new Material(ShaderCache.Find("qelo/ui/ui_guide_mask")!);

    public static GuideMask? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<GuideMask>(node);

    /// <summary>
    /// The listeners hear whether a tap was within the clickable rectangle: the first before the control under it is clicked, the
    /// second at the end of that frame. Without the first there are no reports.
    /// </summary>
    public void AddListener(LuaFunction? luaHandler, LuaFunction? luaHandlerEOF, LuaTable? luaHandlerObj) =>
        (_clickCallback, _clickCallbackEOF, _clickCallbackSelf) = (luaHandler, luaHandlerEOF, luaHandlerObj);

    public void RemoveListener() => (_clickCallback, _clickCallbackSelf) = (null, null);

    /// <summary>A mask that is switched off neither dims nor blocks nor reports.</summary>
    public void SetMaskEnable(bool enable) => MaskImage.Enabled = enable;

    /// <summary>Unless this is set, a pointer in the clickable rectangle stops all drags until the mask is disabled.</summary>
    public void SetDragEnable(bool enable) => _isDragEnable = enable;

    /// <summary>Sets the hole that is seen. Without one, nothing passes the mask.</summary>
    public void SetHollowArea(float x, float y, float w, float h, bool isCircleMask)
    {
        var uv = new Vector4(x, y, w, h) / new Vector4(Pane.Size, Pane.Size.X, Pane.Size.Y);
        var isEmpty = w == 0 || h == 0;
        HoleMaterial.SetVector("_UVHollowArea", isEmpty ? uv with { X = 2, Y = 2 } : uv);
        HoleMaterial.SetKeyword("USE_CIRCLE_MASK", isCircleMask && !isEmpty);
        _hasHole = w > 0 && h > 0;
    }

    public void SetClickableArea(float x, float y, float w, float h)
    {
        _clickableArea = new Rect(Pane.Rect.Min + new Vector2(x, y), new Vector2(w, h));
        _downTouchIds.Clear();
    }

    /// <summary>Whether the mask takes a pointer at this point. A touch that passes is heard of only here.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var inside = PaneSpace.ScreenToLocal(Pane, screenPoint, eventCamera, out var local) && _clickableArea.Contains(local);
        if (inside && !_isDragEnable)
            StopDrags();
        NotePress(screenPoint, inside);
        if (Input.Touches is [{ Phase: TouchPhase.Ended } lifted] && lifted.Position == screenPoint)
        {
            var beganInside = _downTouchIds.Contains(lifted.FingerId);
            _downTouchIds.Clear();
            if (inside ? beganInside : _hasHole)
                Report(inside);
        }
        return !(inside && _hasHole);
    }

    /// <summary>Hands the beginning of a drag on the mask to every node under it.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        using var hits = ScratchList.Rent<UIHit>();
        EventSystem.RaycastAll(pointer.Position, hits.Items);
        foreach (var hit in hits.Items)
        {
            if (hit.Node != Node && hit.Node != pointer.CurrentHit.Node)
                EventSystem.Send<IBeginDrag>(hit.Node, pointer, static (handler, drag) => handler.OnBeginDrag(drag));
        }
    }

    protected override void OnInit() => MaskImage.Material = HoleMaterial;

    protected override void OnDeactivate()
    {
        var shared = RunState.Of<Shared>();
        EventSystem.DragThreshold = shared.OriginalPixelDragThreshold ?? EventSystem.DragThreshold;
        shared.OriginalPixelDragThreshold = null;
    }

    protected override void OnDestroy() => AddListener(null, null, null);

    private static void StopDrags()
    {
        RunState.Of<Shared>().OriginalPixelDragThreshold ??= EventSystem.DragThreshold;
        EventSystem.DragThreshold = UnreachableDragThreshold;
    }

    private void NotePress(Vector2 screenPoint, bool inside)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || touch.Position != screenPoint)
                continue;
            if (inside)
                _downTouchIds.Add(touch.FingerId);
            else
                _downTouchIds.Remove(touch.FingerId); // The last finger with this id was cancelled.
        }
    }

    /// <summary>Once a frame, however many rays are cast through the mask.</summary>
    private void Report(bool inside)
    {
        if (_clickCallback is null || !Change(ref _lastReportFrame, Time.FrameCount))
            return;
        var (late, target) = (_clickCallbackEOF, _clickCallbackSelf);
        // Not a routine of this node, which the first listener may well hide.
        MainThreadRunner.Instance?.WaitOneFrame(() => late?.Begin(target).Push(inside).Invoke());
        HostConsole.Guard(() => _clickCallback.Begin(target).Push(inside).Invoke());
    }

    /// <summary>One for all masks: the next step's may start while this one has the threshold raised.</summary>
    private sealed class Shared
    {
        public int? OriginalPixelDragThreshold;
    }
}
