using System.Runtime.InteropServices;
using Framework;

namespace PjVumo;

public delegate void FallUpdateDelegate(Pane cell, int cellIndex, int type, object?[]? param);

/// <summary>
/// A recycling list of items of different lengths in a fixed number of columns; each goes to the shortest so far.
/// </summary>
[ScriptVisible]
public sealed class FallScrollLoop : RecyclingList<FallCell>
{
    private RowOrColInfo[] _rowOrColInfos = [];
    private FallUpdateDelegate? _updateDelegate;
    private float _cellWidthOrHeight;
    private Vector2 _cellSpacing;

    public FallInfo[]? InfoList { get; private set; }

    private protected override bool HasItems => HasInit && InfoList is not null;

    public static FallScrollLoop? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<FallScrollLoop>(node);

    /// <summary>
    /// Makes the columns, and the view as broad as they are. The callback gets the cell, index, type and param.
    /// </summary>
    public void Init(
        ScrollDir direction, float cellWidthOrHeight, float cellSpaceWidth, float cellSpaceHeight, int fixNumEachLine,
        LuaFunction? updateHandler, LuaTable? updateHandlerTarget)
    {
        if (TryInit(direction, cellWidthOrHeight, new Vector2(cellSpaceWidth, cellSpaceHeight), fixNumEachLine))
            LuaHandlerEntry.Replace(ref UpdateHandler, updateHandler, updateHandlerTarget);
    }

    public void Init(
        ScrollDir direction, float cellWidthOrHeight, float cellSpaceWidth, float cellSpaceHeight, int fixNumEachLine,
        FallUpdateDelegate updateDelegate)
    {
        if (TryInit(direction, cellWidthOrHeight, new Vector2(cellSpaceWidth, cellSpaceHeight), fixNumEachLine))
            _updateDelegate = updateDelegate;
    }

    /// <summary>Replaces the items, lays them out and binds those in view.</summary>
    public void SetCellInfos(FallInfo[] infoList)
    {
        InfoList = infoList;
        UpdateCells(true, true);
    }

    /// <summary>Binds what is in view; when forced, after a new layout and with the cells that stay.</summary>
    public void UpdateCells(bool forceUpdate, bool removeOldCell) => Refresh(forceUpdate, removeOldCell);

    /// <summary>Binds and fills the item now, in view or not.</summary>
    public void UpdateCell(int index) => Bind(index);

    /// <summary>Destroys the cells, undoes the initialisation and forgets the script's callback.</summary>
    public void Clear()
    {
        ClearCells();
        UndoInit();
        LuaHandlerEntry.Replace(ref UpdateHandler);
    }

    private protected override void OnPositionSet() => UpdateCells(true, true);

    /// <summary>Before the initialisation there are no columns, and the items wait for them.</summary>
    private protected override float LayOut()
    {
        foreach (var column in _rowOrColInfos)
            column.Clear();
        var (items, longest) = (_rowOrColInfos.Length > 0 ? InfoList ?? [] : [], 0.0);
        for (var i = 0; i < items.Length; i++)
        {
            var (item, column) = (items[i], ShortestColumn());
            var start = column.currentHeight + (i < _rowOrColInfos.Length ? 0 : _cellSpacing[MainAxis]);
            item.index = i;
            item.Lay(Direction, (float)start, column.RowOrColPos, item.lineWidth, _cellWidthOrHeight);
            column.CellInfos.Add(item);
            column.currentHeight = start + item.lineWidth;
            longest = Math.Max(longest, column.currentHeight);
        }
        return (float)longest;
    }

    private protected override void FindVisible(Rect view, List<int> indices)
    {
        foreach (var column in _rowOrColInfos)
        {
            var (first, last) = ListItem.FindInView<FallInfo>(CollectionsMarshal.AsSpan(column.CellInfos), view, MainAxis);
            for (var i = first; i <= last; i++)
                indices.Add(column.CellInfos[i].index);
        }
    }

    private protected override void Bind(int index)
    {
        var item = (InfoList ?? [])[index];
        var cell = Cells.Bind(index, item.type, Content);
        cell.Place($"cell{index}", item.rect);
        HostConsole.Guard((List: this, cell.pane, item), static turn => turn.List.Fill(turn.pane, turn.item));
    }

    protected override void OnDestroy()
    {
        (_updateDelegate, InfoList, _rowOrColInfos) = (null, null, []);
        base.OnDestroy();
    }

    /// <exception cref="ArgumentOutOfRangeException">
    /// Fewer than one item a line, refused here once rather than failing at every later scroll.
    /// </exception>
    private bool TryInit(ScrollDir direction, float breadth, Vector2 spacing, int fixNumEachLine)
    {
        if (fixNumEachLine < 1)
        {
            throw new ArgumentOutOfRangeException(
                nameof(fixNumEachLine), fixNumEachLine, $"The waterfall '{Name}' needs at least one item a line.");
        }
        if (!TryInit(direction))
            return false;
        (_cellWidthOrHeight, _cellSpacing) = (breadth, spacing);
        ScrollOnMainAxisOnly();
        FitAcross(direction, fixNumEachLine, breadth, spacing);
        _rowOrColInfos =
            [.. Enumerable.Range(0, fixNumEachLine).Select(i => new RowOrColInfo((breadth + spacing[CrossAxis]) * i))];
        return true;
    }

    /// <summary>Of equals, the first.</summary>
    private RowOrColInfo ShortestColumn()
    {
        RowOrColInfo? shortest = null;
        foreach (var column in _rowOrColInfos)
            shortest = shortest is null || column.currentHeight < shortest.currentHeight ? column : shortest;
        return shortest ?? throw new InvalidOperationException($"The waterfall '{Name}' has no columns to put items in.");
    }

    private void Fill(Pane cell, FallInfo item)
    {
        _updateDelegate?.Invoke(cell, item.index, item.type, item.param);
        UpdateHandler?.Call(cell, item.index, item.type, item.param);
    }

    private sealed class RowOrColInfo(float position)
    {
        public readonly float RowOrColPos = position;
        public readonly List<FallInfo> CellInfos = [];
        public double currentHeight;

        public void Clear()
        {
            CellInfos.Clear();
            currentHeight = 0;
        }
    }
}
