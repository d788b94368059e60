/*
 * Tracks the selected item of the wheel apart from the cell that shows it, since cells are reused
 * as the ring turns. Selecting or clearing moves the current pair of indices into the previous
 * pair before the callback hears of it. Selecting never turns the wheel; the caller docks by the
 * returned offset. Losing or regaining a cell changes only cell indices.
 */
namespace Framework;

/// <param name="realChanged">False when the selected item has only gained or lost its cell.</param>
public delegate void CircleCellSelect(
    bool realChanged, Pane? curCell, int curCellIndex, int curListIndex, Pane? preCell, int preCellIndex, int preListIndex);

public delegate void CircleCellResetSelect(Pane cell);

public sealed partial class CircleLoop
{
    private CircleCellSelect? _selectCallback;
    private CircleCellResetSelect? _resetSelectCallback;

    /// <summary>
    /// Can be -1 while CurSelectListIndex still names an item, because that item has no cell.
    /// </summary>
    public int CurSelectCellIndex { get; private set; } = -1;

    public int CurSelectListIndex { get; private set; } = -1;

    public int PreSelectCellIndex { get; private set; } = -1;

    public int PreSelectListIndex { get; private set; } = -1;

    /// <summary>
    /// Selects an item, or none for a negative index. Answers the offset to dock by to bring it to the first degree.
    /// </summary>
    public float SelectCellByListIndex(int listIndex)
    {
        // Also ends a clear when nothing is selected, as both indices are then -1, so no callback
        // runs.
        if (listIndex == CurSelectListIndex || listIndex >= TotalNum)
            return 0;
        if (listIndex < 0)
            ClearSelectCell();
        if (listIndex < 0 || _lastShowCell is null)
            return 0;

        // The cell that was bound last may have left the show area since.
        var from = _lastShowCell.listIndex >= 0
            ? _lastShowCell
            : Array.Find(_cells, cell => cell.listIndex >= 0) ?? _lastShowCell;
        // With 10 items, going from item 8 to item 1 is 3 ahead or 7 behind.
        var (ahead, behind) = (Wrap(listIndex - from.listIndex, TotalNum), Wrap(from.listIndex - listIndex, TotalNum));
        var target = CellOf(listIndex)
            ?? new[] { Neighbour(from, -behind), Neighbour(from, ahead) }.MinBy(DistanceFromFirstDegree)!;
        // With 8 cells and 21 items to go, turns is 2 and rest is 5. An offset of -135 then
        // becomes 225, and the result is 945, which is 21 steps of 45 degrees.
        var (turns, rest) = Math.DivRem(Math.Min(ahead, behind), TotalCells);
        var offset = GetOffsetDegreeIn360(target.cellIndex);
        if (rest > TotalCells / 2)
            offset += offset < 0 ? 360 : -360;

        MoveSelection(target.cellIndex, listIndex);
        // An item without a shown cell is reported later by AttachSelection, with realChanged
        // false.
        if (target.isShowing)
            ReportSelection(realChanged: true);
        return offset + turns * (offset < 0 ? -360 : 360);
    }

    public void ClearSelectCell()
    {
        MoveSelection(-1, -1);
        ReportSelection(realChanged: true);
    }

    /// <summary>Calls the reset callback with every cell.</summary>
    public void ResetAllSelectCell()
    {
        foreach (var cell in _cells)
            _resetSelectCallback?.Invoke(cell.pane);
    }

    private void MoveSelection(int cellIndex, int listIndex)
    {
        (PreSelectCellIndex, PreSelectListIndex) = (CurSelectCellIndex, CurSelectListIndex);
        (CurSelectCellIndex, CurSelectListIndex) = (cellIndex, listIndex);
    }

    /// <summary>
    /// Keeps CurSelectListIndex, by which AttachSelection recognises the item again.
    /// </summary>
    private void DetachSelection(CircleScrollCell cell)
    {
        if (cell.cellIndex != CurSelectCellIndex)
            return;
        (PreSelectCellIndex, CurSelectCellIndex) = (CurSelectCellIndex, -1);
        ReportSelection(realChanged: false);
    }

    private void AttachSelection(CircleScrollCell cell)
    {
        if (cell.listIndex != CurSelectListIndex)
            return;
        CurSelectCellIndex = cell.cellIndex;
        _selectCallback?.Invoke(false, cell.pane, cell.cellIndex, cell.listIndex, null, -1, PreSelectListIndex);
    }

    /// <summary>
    /// An index of -1 yields a null pane.
    /// </summary>
    private void ReportSelection(bool realChanged) => _selectCallback?.Invoke(
        realChanged,
        _cells.ElementAtOrDefault(CurSelectCellIndex)?.pane, CurSelectCellIndex, CurSelectListIndex,
        _cells.ElementAtOrDefault(PreSelectCellIndex)?.pane, PreSelectCellIndex, PreSelectListIndex);
}
