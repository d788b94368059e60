namespace Framework;

public enum ScrollRotateDir
{
    CW = 0,
    CCW = 1,
}

public delegate void CircleCellUpdate(Pane cell, int listIndex, int cellIndex);

/// <summary>
/// A cyclic list on a ring of cells that turns as the scroll view on its node is dragged. The ring is the descendant "Circle";
/// cells get items while they are inside its "ViewPort". The scroll view's movement should be unrestricted.
/// </summary>
public sealed partial class CircleLoop : Widget, IBeginDrag, IEndDrag
{
    private const float DockSeconds = 0.5f;

    private CircleScrollCell[] _cells = [];
    private CircleLoopTransition? _transition;
    private CircleCellUpdate? _updateCallback;
    private CircleScrollCell? _lastShowCell;
    private Pane? _viewPort;
    private ScrollDir _direction;
    private ScrollRotateDir _rotateDir;
    private float _radius;
    private float _cellRadius;
    private float _firstDegree;
    private int _defaultListIndex;
    private bool _dockComplete;
    private bool _canDock;

    /// <summary>The degrees of turn for each unit that the content moves.</summary>
    public float sensitivity = 0.1f;

    /// <summary>The speed below which a released wheel docks.</summary>
    public float dockMinSpeed = 50;

    public ScrollView ScrollRect => Required.On<ScrollView>(Node);

    /// <summary>The number of cells on the ring.</summary>
    public int TotalCells => _cells.Length;

    /// <summary>The number of items.</summary>
    public int TotalNum { get; private set; }

    /// <summary>Whether the nearest cell turns to the first degree after a drag.</summary>
    public bool NeedDock { get; set; }

    private float Angle
    {
        get => GetDegreeByPos(Content.AnchoredPosition[(int)_direction]) * TurnSign;
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement((int)_direction, GetPosByDegree(value) * TurnSign);
    }

    private Pane Content => Required.ScrollContent(Node);

    private int TurnSign => _rotateDir == ScrollRotateDir.CCW ? -1 : 1;

    /// <summary>Builds the ring. The show area is the view port, widened by the cell radius.</summary>
    public void Init(
        ScrollDir direction, ScrollRotateDir rotateDir, int totalCells, float radius, float cellRadius,
        CircleCellUpdate? updateCallback, CircleCellSelect? selectCallback, CircleCellResetSelect? resetSelectCallback)
    {
        var (scroll, circle) = (ScrollRect, Descendant(Node, "Circle"));
        _viewPort = Descendant(circle.Node, "ViewPort");
        TakeDown();
        (_direction, _rotateDir, _radius, _cellRadius) = (direction, rotateDir, radius, cellRadius);
        (_updateCallback, _selectCallback, _resetSelectCallback) = (updateCallback, selectCallback, resetSelectCallback);
        scroll.ValueChanged += OnScrolled;
        _transition = GetComponent<CircleLoopTransition>();
        _transition?.OnTransition += TurnTo;
        _cells = [.. Enumerable.Range(0, totalCells).Select(i => new CircleScrollCell(i, 360f / totalCells * i))];
        foreach (var cell in _cells)
            SceneNodeUtil.AddChildToParent(circle.Node, cell.cellGO, $"cell_{cell.cellIndex}");
        PlaceCells(0);
    }

    /// <summary>Starts afresh with that many items, turned so that the first cell is at the first degree.</summary>
    /// <param name="dockComplete">Whether a dock that is interrupted jumps to its end.</param>
    public void Refresh(int totalNum, float firstDegree, int defaultListIndex, bool needDock, bool dockComplete)
    {
        if (totalNum <= 0)
            return;
        _transition?.Kill(complete: false);
        foreach (var cell in _cells)
            cell.Unbind();
        (TotalNum, _firstDegree, _defaultListIndex) = (totalNum, firstDegree, defaultListIndex);
        (NeedDock, _dockComplete, _canDock, _lastShowCell) = (needDock, dockComplete, false, null);
        CurSelectCellIndex = CurSelectListIndex = PreSelectCellIndex = PreSelectListIndex = -1;
        Angle = firstDegree;
        UpdateWheel();
    }

    /// <summary>Has the item's cell filled again, if it is shown.</summary>
    public void UpdateCell(int listIndex)
    {
        if (CellOf(listIndex) is { } cell)
            _updateCallback?.Invoke(cell.pane, listIndex, cell.cellIndex);
    }

    public void DockCellIndexToFirstDegree(int cellIndex) => DockOffsetDegreeToFirstDegree(GetOffsetDegreeIn360(cellIndex));

    /// <summary>Turns what is that far from the first degree onto it.</summary>
    public void DockOffsetDegreeToFirstDegree(float offsetDegree)
    {
        var (from, to) = (Angle, Angle - offsetDegree);
        _canDock = false;
        ScrollRect.StopMovement();
        if (NeedDock && _transition is { IsAlive: true })
        {
            _transition.Kill(_dockComplete);
            _transition.Transition(from, to, DockSeconds);
        }
        else
        {
            TurnTo(to);
        }
    }

    /// <summary>The cell's angle from the first degree the shorter way round, -180 to 180.</summary>
    public float GetOffsetDegreeIn360(int cellIndex) => Maths.DeltaAngle(_firstDegree, _cells[cellIndex].degree + Angle);

    public float GetPosByDegree(float degree) => sensitivity == 0 ? 0 : degree / sensitivity;

    public float GetDegreeByPos(float pos) => sensitivity * pos;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _canDock = false;
        _transition?.Kill(_dockComplete);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _canDock = true;
        DockIfSlow();
    }

    protected override void OnDestroy() => TakeDown();

    private static Pane Descendant(SceneNode node, string name) => SceneNodeUtil.FindOffspringComponent<Pane>(node, name)
        ?? throw new InvalidOperationException($"The wheel needs a pane '{name}' below '{node.Name}'.");

    private static int Wrap(int index, int count) => (index % count + count) % count;

    private void TakeDown()
    {
        GetComponent<ScrollView>()?.ValueChanged -= OnScrolled;
        _transition?.OnTransition -= TurnTo;
        foreach (var cell in _cells)
            cell.cellGO.Destroy();
        (_cells, _lastShowCell, TotalNum) = ([], null, 0);
        (_updateCallback, _selectCallback, _resetSelectCallback) = (null, null, null);
    }

    private void OnScrolled(Vector2 position)
    {
        UpdateWheel();
        DockIfSlow();
    }

    private void DockIfSlow()
    {
        if (NeedDock && _canDock && TotalCells > 0 && ScrollRect.Velocity.Length() < dockMinSpeed)
            DockCellIndexToFirstDegree(_cells.MinBy(DistanceFromFirstDegree)!.cellIndex);
    }

    private float DistanceFromFirstDegree(CircleScrollCell cell) => Math.Abs(GetOffsetDegreeIn360(cell.cellIndex));

    private void TurnTo(float angle)
    {
        PlaceCells(angle);
        Angle = angle;
    }

    private void PlaceCells(float angle)
    {
        foreach (var cell in _cells)
        {
            var (sin, cos) = MathF.SinCos((cell.degree + angle) * Maths.Deg2Rad);
            cell.pane.AnchoredPosition = new Vector2(cos, sin) * _radius;
        }
    }
}
