namespace Framework;

public delegate void IrregularUpdateDelegate(Pane cell, int cellIndex, int type, object? param);

/// <summary>A recycling list of items that each have a length of their own, one to a line.</summary>
[ScriptVisible]
public sealed class IrregularLoop : RecyclingList<IrregularLoop.IrregularCell>
{
    private IrregularUpdateDelegate? _updateDelegate;

    public IrregularInfo[]? InfoList { get; private set; }

    public Vector2 DefaultPosition => DefaultScrollPos;

    /// <summary>The bound cells by item index.</summary>
    public IReadOnlyDictionary<int, IrregularCell> RenderCells => Cells.Bound;

    private protected override bool HasItems => HasInit && InfoList is not null;

    public static IrregularLoop? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<IrregularLoop>(node);

    /// <summary>Starts the list; UpdateCells then shows it. The callback gets the cell, index, type and param.</summary>
    public void Init(ScrollDir direction, IrregularInfo[]? infoList, LuaFunction? updateHandler, LuaTable? updateTarget = null)
    {
        LuaHandlerEntry.Replace(ref UpdateHandler, updateHandler, updateTarget);
        Start(direction, infoList);
    }

    public void Init(ScrollDir direction, IrregularInfo[]? infoList, IrregularUpdateDelegate updateDelegate)
    {
        _updateDelegate = updateDelegate;
        Start(direction, infoList);
    }

    /// <summary>Replaces the items and updates the cells.</summary>
    public void UpdateIrregularInfo(IrregularInfo[] infoList, bool forceUpdate = true, bool removeOldCell = true)
    {
        InfoList = infoList;
        UpdateCells(forceUpdate, removeOldCell);
    }

    /// <summary>Binds what is in view; when forced, after a new layout and with the cells that stay.</summary>
    public void UpdateCells(bool forceUpdate = true, bool removeOldCell = true) => Refresh(forceUpdate, removeOldCell);

    /// <summary>Binds and fills the item now, in view or not.</summary>
    public void UpdateCell(int index) => Bind(index);

    /// <summary>The pane of the item's cell, if it has one.</summary>
    public Pane? GetRenderCellRect(int index) => Cells.Find(index)?.pane;

    /// <summary>The pane of the item's cell, if it has one.</summary>
    public Pane? GetRenderCell(int index) => GetRenderCellRect(index);

    /// <summary>Destroys the cells, undoes the initialisation and forgets the callbacks.</summary>
    public void Clear()
    {
        ClearCells();
        UndoInit();
        LuaHandlerEntry.Replace(ref UpdateHandler);
        _updateDelegate = null;
    }

    private protected override void OnPositionSet() => UpdateCells();

    private protected override float LayOut()
    {
        var (items, length, breadth) = (InfoList ?? [], 0L, Content.Size[CrossAxis]);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].index = i;
            items[i].Lay(Direction, length, 0, items[i].lineWidth, breadth);
            length += items[i].lineWidth;
        }
        return length;
    }

    private protected override void FindVisible(Rect view, List<int> indices)
    {
        var (first, last) = ListItem.FindInView<IrregularInfo>(InfoList, view, MainAxis);
        for (var index = first; index <= last; index++)
            indices.Add(index);
    }

    private protected override void Bind(int index)
    {
        var item = (InfoList ?? [])[index];
        var cell = Cells.Bind(index, item.type, Content);
        cell.info = item;
        cell.Place($"cell{index}", item.rect);
        HostConsole.Guard((List: this, cell.pane, index, item), static turn => turn.List.Fill(turn.pane, turn.index, turn.item));
    }

    protected override void OnDestroy()
    {
        (_updateDelegate, InfoList) = (null, null);
        base.OnDestroy();
    }

    private void Start(ScrollDir direction, IrregularInfo[]? infoList)
    {
        if (!TryInit(direction))
            return;
        Content.SetSize(CrossAxis, Pane.Size[CrossAxis]);
        InfoList = infoList;
    }

    private void Fill(Pane cell, int index, IrregularInfo item)
    {
        _updateDelegate?.Invoke(cell, index, item.type, item.param);
        UpdateHandler?.Call(cell, index, item.type, item.param);
    }

    /// <summary>One cell of the list, with the item that it shows.</summary>
    [ScriptVisible]
    public sealed class IrregularCell : ListCell
    {
        [ScriptHidden]
        public IrregularCell() { }

        public IrregularInfo? info { get; internal set; }

        public Pane cellRect => pane;
    }
}
