namespace Framework;

public delegate void CellUpdateDelegate(Pane cell, int currIndex, int prevIndex);

public delegate void CellSelectDelegate(Pane? cell, bool isSelected);

/// <summary>A list or grid of equal cells, of which only those in view exist. Their callbacks are spread over frames.</summary>
[ScriptVisible]
public sealed class ScrollRectLoop() : RecyclingList<ScrollCell>(reusesNewest: true), IBeginDrag, IEndDrag
{
    private const double SecondsPerFrame = 0.01;

    /// <summary>A length of exactly so many cells must not count one more for a rounding error.</summary>
    private const float CountingTolerance = 1e-4f;

    private readonly Queue<ScrollCell> _renderQueue = new();
    private CellUpdateDelegate? _cellUpdateDelegate;
    private CellSelectDelegate? _cellSelectDelegate;
    private LuaHandlerEntry? _cellSelectHandler;
    private Vector2 _cellSize;
    private Vector2 _cellSpacing;
    private int? _eachLineNum;
    private int _cellsPerPage;

    /// <summary>The lines that the last binding pass found in view; none after the cells were cleared.</summary>
    private (int From, int To)? _linesInView;

    /// <summary>Whether the update callbacks get only a hundredth of a second in each frame.</summary>
    public bool enableSeparateFrameUpdate = true;

    public Action<PointerEvent>? BeginDragCallback { get; set; }

    public Action<PointerEvent>? EndDragCallback { get; set; }

    /// <summary>The number of items. Setting it lays the content out and refreshes every cell.</summary>
    public int TotalCellNum
    {
        get;
        set
        {
            field = value;
            Refresh(force: true, removeOldCells: false);
        }
    }

    public Vector2 DefaultScrollPosition => DefaultScrollPos;

    /// <summary>The distance from one cell to the next.</summary>
    public Vector2 CellSizeAndSpace => _cellSize + _cellSpacing;

    /// <summary>The columns and rows of the whole list.</summary>
    public Vector2 RankCellNum { get; private set; }

    /// <summary>The bound cells by item index.</summary>
    public IReadOnlyDictionary<int, ScrollCell> RenderCells => Cells.Bound;

    /// <summary>
    /// Counted from 1, in view lengths from the start; the last page at the end, which may be less than a view away from
    /// the one before it.
    /// </summary>
    public int CurrPage => TotalPage > 0 && ScrollRange > 0 && VisibleArea.Min[MainAxis] >= ScrollRange - 0.5f
        ? TotalPage
        : Math.Min(StepsScrolled(ViewLength) + 1, Math.Max(TotalPage, 1));

    public int TotalPage => _cellsPerPage > 0 ? (int)Math.Ceiling((double)TotalCellNum / _cellsPerPage) : 0;

    /// <summary>The first item of the line that is nearest to the start of the view.</summary>
    public int FirstVisualCellIndex => CellsPerLine * StepsScrolled(CellSizeAndSpace[MainAxis]);

    internal int CellsPerLine => (int)RankCellNum[CrossAxis];

    private protected override bool HasItems => HasInit && CellsPerLine > 0;

    public static ScrollRectLoop? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<ScrollRectLoop>(node);

    /// <summary>Starts a list with as many cells to a line as the content's breadth takes.</summary>
    public void Init(
        ScrollDir direction, float cellWidth, float cellHeight, float cellSpacingH, float cellSpacingV,
        LuaFunction? cellUpdateHandler, LuaTable? cellUpdateTarget, LuaFunction? cellSelectHandler, LuaTable? cellSelectTarget)
    {
        if (!_Init(direction, new Vector2(cellWidth, cellHeight), new Vector2(cellSpacingH, cellSpacingV)))
            return;
        LuaHandlerEntry.Replace(ref UpdateHandler, cellUpdateHandler, cellUpdateTarget);
        LuaHandlerEntry.Replace(ref _cellSelectHandler, cellSelectHandler, cellSelectTarget);
    }

    public void Init(
        ScrollDir direction, Vector2 cellSize, Vector2 cellSpacing,
        CellUpdateDelegate? cellUpdateDelegate, CellSelectDelegate? cellSelectDelegate)
    {
        if (_Init(direction, cellSize, cellSpacing))
            (_cellUpdateDelegate, _cellSelectDelegate) = (cellUpdateDelegate, cellSelectDelegate);
    }

    /// <summary>Starts a list with a fixed number of cells to a line, and makes the view that broad.</summary>
    public void InitFix(
        ScrollDir direction, float cellWidth, float cellHeight, float cellSpacingH, float cellSpacingV, int fixNumEachLine,
        LuaFunction? cellUpdateHandler, LuaTable? cellUpdateTarget, LuaFunction? cellSelectHandler, LuaTable? cellSelectTarget)
    {
        _InitFix(direction, new Vector2(cellWidth, cellHeight), new Vector2(cellSpacingH, cellSpacingV), fixNumEachLine);
        Init(
            direction, cellWidth, cellHeight, cellSpacingH, cellSpacingV,
            cellUpdateHandler, cellUpdateTarget, cellSelectHandler, cellSelectTarget);
    }

    public void InitFix(
        ScrollDir direction, Vector2 cellSize, Vector2 cellSpacing, int fixNumEachLine,
        CellUpdateDelegate? cellUpdateDelegate, CellSelectDelegate? cellSelectDelegate)
    {
        _InitFix(direction, cellSize, cellSpacing, fixNumEachLine);
        Init(direction, cellSize, cellSpacing, cellUpdateDelegate, cellSelectDelegate);
    }

    /// <summary>Fixes the number of cells to a line and the breadth of the view, and nothing else.</summary>
    public void _InitFix(ScrollDir direction, Vector2 cellSize, Vector2 cellSpacing, int fixNumEachLine)
    {
        FitAcross(direction, fixNumEachLine, cellSize[1 - AxisOf(direction)], cellSpacing);
        _eachLineNum = fixNumEachLine;
    }

    /// <summary>Binds what is in view. When forced, the cells that stay are refreshed too.</summary>
    public void UpdateCells(bool forceUpdate) => BindVisible(forceUpdate);

    /// <summary>Has the item's cell filled again, if it has one.</summary>
    public void UpdateCell(int cellIndex)
    {
        if (Cells.Find(cellIndex) is { } cell)
            Enqueue(cell, cellIndex);
    }

    /// <summary>Has every bound cell filled again.</summary>
    public void UpdateVisualCells()
    {
        foreach (var (index, cell) in Cells.Bound)
            Enqueue(cell, index);
    }

    /// <summary>
    /// Calls the select callback with the item's cell, or with nil for none; not while the cell waits to be filled.
    /// </summary>
    public void SelectCell(int index, bool isSelected)
    {
        var cell = Cells.Find(index);
        if (cell is not null && _renderQueue.Contains(cell))
            return;
        _cellSelectDelegate?.Invoke(cell?.pane, isSelected);
        _cellSelectHandler?.Call(cell?.pane, isSelected);
    }

    /// <summary>Whether the item has a cell, filled or not.</summary>
    public bool IsVisual(int cellIndex) => Cells.Find(cellIndex) is not null;

    /// <summary>Destroys the cells and undoes the initialisation.</summary>
    public void Clear()
    {
        ClearCells();
        UndoInit();
        RemoveUpdateDelegate();
    }

    public void RemoveUpdateDelegate() => _cellUpdateDelegate = null;

    public void OnBeginDrag(PointerEvent pointer) => BeginDragCallback?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => EndDragCallback?.Invoke(pointer);

    private protected override float LayOut()
    {
        var perLine = Math.Max(_eachLineNum ?? CellsIn(Content.Size, CrossAxis), 1);
        var lines = (float)Math.Ceiling((double)Math.Max(TotalCellNum, 0) / perLine);
        RankCellNum = new Vector2(perLine).WithElement(MainAxis, lines);
        return CellSizeAndSpace[MainAxis] * lines - _cellSpacing[MainAxis];
    }

    private protected override bool SeesOtherItems(Rect view)
    {
        var lines = LinesIn(view);
        if (lines == _linesInView)
            return false;
        _linesInView = lines;
        return true;
    }

    private protected override void FindVisible(Rect view, List<int> indices)
    {
        var (perLine, (from, to)) = (CellsPerLine, LinesIn(view));
        var isVertical = Direction == ScrollDir.Vertical;
        var (rows, columns) = isVertical ? (to - from, perLine) : (perLine, to - from);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var index = isVertical ? (from + row) * perLine + column : (from + column) * perLine + row;
                if (index < TotalCellNum)
                    indices.Add(index);
            }
        }
    }

    private protected override void Bind(int index)
    {
        var cell = Cells.Bind(index, type: 0, Content);
        var (line, place) = Math.DivRem(index, CellsPerLine);
        var corner = new Vector2(place).WithElement(MainAxis, line) * CellSizeAndSpace;
        var size = cell.cellIndex < 0 ? _cellSize : cell.pane.Size;
        cell.Place($"cell{index}", new Rect(corner with { Y = -corner.Y }, size));
        cell.pane.LocalScale = Vector3.One;
        Enqueue(cell, index);
    }

    private protected override void OnCellsCleared()
    {
        _renderQueue.Clear();
        _linesInView = null;
    }

    protected override void OnFrame()
    {
        var deadline = Time.RealTime + SecondsPerFrame;
        while (_renderQueue.TryDequeue(out var cell))
        {
            if (cell.cellGO.ActiveInHierarchy)
                HostConsole.Guard((List: this, Cell: cell), static turn => turn.List.Fill(turn.Cell));
            if (enableSeparateFrameUpdate && Time.RealTime >= deadline)
                break;
        }
    }

    protected override void OnDestroy()
    {
        LuaHandlerEntry.Replace(ref _cellSelectHandler);
        (_cellUpdateDelegate, _cellSelectDelegate, BeginDragCallback, EndDragCallback) = (null, null, null, null);
        base.OnDestroy();
    }

    private bool _Init(ScrollDir direction, Vector2 cellSize, Vector2 cellSpacing)
    {
        if (!TryInit(direction))
            return false;
        (_cellSize, _cellSpacing) = (cellSize, cellSpacing);
        _cellsPerPage = CellsIn(Pane.Size, 0) * CellsIn(Pane.Size, 1);
        ScrollOnMainAxisOnly();
        return true;
    }

    private int CellsIn(Vector2 size, int axis) =>
        CellSizeAndSpace[axis] > 0 ? (int)MathF.Ceiling(Math.Max(size[axis], 0) / CellSizeAndSpace[axis] - CountingTolerance) : 0;

    /// <summary>The lines from the first in view to before the first beyond it; none when the cells have no length.</summary>
    private (int From, int To) LinesIn(Rect view)
    {
        double step = CellSizeAndSpace[MainAxis];
        if (!(step > 0))
            return (0, 0);
        var from = (int)Math.Max(Math.Floor(view.Min[MainAxis] / step), 0);
        return (from, (int)Math.Min(Math.Ceiling(view.Max[MainAxis] / step), RankCellNum[MainAxis]));
    }

    private int StepsScrolled(float step) => step > 0 ? (int)MathF.Round(VisibleArea.Min[MainAxis] / step) : 0;

    /// <summary>Fills at once the queued cells that show another item, and leaves the rest in their order.</summary>
    internal void BindStaleCells()
    {
        for (var count = _renderQueue.Count; count > 0 && _renderQueue.TryDequeue(out var cell); count--)
        {
            if (cell.IsStale)
                HostConsole.Guard((List: this, Cell: cell), static turn => turn.List.Fill(turn.Cell));
            else
                _renderQueue.Enqueue(cell);
        }
    }

    private void Enqueue(ScrollCell cell, int index)
    {
        (cell.prevIndex, cell.cellIndex) = (cell.cellIndex, index);
        _renderQueue.Enqueue(cell);
        if (cell.IsStale)
            RunState.Of<StaleCellBinding>().Add(this);
    }

    private void Fill(ScrollCell cell)
    {
        cell.ShownIndex = cell.cellIndex;
        _cellUpdateDelegate?.Invoke(cell.pane, cell.cellIndex, cell.prevIndex);
        UpdateHandler?.Call(cell.pane, cell.cellIndex, cell.prevIndex);
    }
}
