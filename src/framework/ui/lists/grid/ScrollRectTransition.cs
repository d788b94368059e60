namespace Framework;

/// <summary>Paging, focusing and docking for the <see cref="ScrollRectLoop"/> on its node.</summary>
[ScriptVisible]
public sealed class ScrollRectTransition : ListTransition<ScrollRectLoop>, IBeginDrag, IEndDrag
{
    private LuaHandlerEntry? _dockHandler;
    private float _beginDragPos;

    [Stored]
    private float _dockDistance;

    /// <summary>The share of the dock distance that a drag must cover to go on to the next dock point.</summary>
    public float DragMoveNextRatio = 0.3f;

    /// <summary>Kept for the scripts, and never called.</summary>
    public Action<int>? dockAction;

    /// <summary>Whether the list snaps to a dock point after a drag.</summary>
    [Stored]
    public bool IsMoveDock { get; set; }

    /// <summary>The dock index that was reported last; -1 before the first.</summary>
    public int CurrDockIndex { get; private set; } = -1;

    /// <summary>The distance between dock points. Setting 0 goes back to the view's length.</summary>
    public float DockDistance
    {
        get => _dockDistance != 0 ? _dockDistance : List.ViewLength;
        set => _dockDistance = value;
    }

    private float Position => List.NormalizedScrollPos[List.MainAxis];

    /// <summary>
    /// Goes to a page, counted from 1 at the start of the list, the top of a vertical one: counted from the bottom, the
    /// pages of a list that is no whole number of views long would begin part of the way into one.
    /// </summary>
    public void SetPage(int page, bool hasTransition)
    {
        if (List.ScrollRange <= 0)
            return;
        MoveTo(Maths.Clamp01(List.NormalizedAt(List.MainAxis, List.ViewLength * (page - 1))), hasTransition);
    }

    /// <summary>Brings the item's line to the start of the view. The action is called only after a transition.</summary>
    public void FocusCell(int cellIndex, bool hasTransition, Action? focusAction)
    {
        var line = List.CellsPerLine > 0 ? cellIndex / List.CellsPerLine : 0;
        var target = Maths.Clamp01(List.NormalizedAt(List.MainAxis, List.CellSizeAndSpace[List.MainAxis] * line));
        if (!hasTransition)
            MoveTo(target, glide: false);
        else if (target == Target)
            focusAction?.Invoke();
        else
            (Target, Arrived) = (target, focusAction);
    }

    /// <summary>Forgets the focus action; a move that is running goes on.</summary>
    public void CancelFocus() => Arrived = null;

    /// <summary>Sets the function that gets the dock index whenever it changes.</summary>
    public void AddDockListener(LuaFunction? luaHandler, LuaTable? luaTarget) =>
        LuaHandlerEntry.Replace(ref _dockHandler, luaHandler, luaTarget);

    public void RemoveDockListener() => AddDockListener(null, null);

    public void OnBeginDrag(PointerEvent pointer) => _beginDragPos = Position;

    /// <summary>Dock points lie a whole number of dock distances from the start of the list, as the pages do.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        var position = Position;
        if (!IsMoveDock || position is 0 or 1 || !(DockDistance > 0))
            return;
        var fromStart = FromStart(position);
        var moved = fromStart - FromStart(_beginDragPos);
        var goesOn = Math.Abs(moved) * List.Content.Size[List.MainAxis] > DragMoveNextRatio * DockDistance;
        var step = DockDistance / List.ScrollRange;
        var dock = (goesOn ? moved : -moved) > 0 ? MathF.Ceiling(fromStart / step) : MathF.Floor(fromStart / step);
        Target = FromStart(Math.Min(step * dock, 1));
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!IsMoveDock)
            return;
        var docks = DockDistance > 0 ? Maths.Clamp(List.VisibleArea.Min[List.MainAxis], 0, List.ScrollRange) / DockDistance : 0;
        var index = (int)MathF.Round(docks);
        if (index == CurrDockIndex)
            return;
        CurrDockIndex = index;
        _dockHandler?.Call(index);
    }

    /// <summary>The normalised position counted from the start of the list, and back: the two are one mapping.</summary>
    private float FromStart(float normalized) => List.Direction == ScrollDir.Vertical ? 1 - normalized : normalized;

    protected override void OnDestroy()
    {
        RemoveDockListener();
        (Arrived, dockAction) = (null, null);
    }
}
