/*
 * Recycles a ring of cells over a longer or shorter run of items. UpdateWheel places the cells,
 * then Test unbinds those out of view and gives each unbound one in view an item counted from its
 * bound neighbours. Cells already bound and in view are not filled again.
 */
namespace Framework;

public sealed partial class CircleLoop
{
    /// <summary>Cells are tested outward from the first on both sides, so that each can count on from a neighbour.</summary>
    private void UpdateWheel()
    {
        if (TotalNum <= 0 || TotalCells == 0)
            return;
        PlaceCells(Angle);
        var area = new Rect(_viewPort!.AnchoredPosition - _viewPort.Size / 2, _viewPort.Size);
        // Test checks a cell's centre alone, so the view grows by the cell radius on each side.
        area = Rect.FromCorners(area.Min - new Vector2(_cellRadius), area.Max + new Vector2(_cellRadius));
        for (var i = 0; i * 2 <= TotalCells && TotalCells > 0; i++)
        {
            // With 6 cells the order is 0, 1, 5, 2, 4, 3; the middle one is tested once.
            Test(_cells[i], area, searchStep: -1);
            if (i > 0 && i < TotalCells - i)
                Test(_cells[^i], area, searchStep: 1);
        }
    }

    private void Test(CircleScrollCell cell, Rect showArea, int searchStep)
    {
        if (!showArea.Overlaps(new Rect(cell.pane.AnchoredPosition, default)))
        {
            DetachSelection(cell);
            cell.cellGO.SetActive(false);
            cell.Unbind();
        }
        else if (cell.listIndex < 0)
        {
            var item = Wrap(ItemFor(cell, searchStep), TotalNum);
            (cell.listIndex, cell.isShowing) = (CellOf(item) is null ? item : -1, true);
            cell.cellGO.SetActive(cell.listIndex >= 0);
            if (cell.listIndex >= 0 && _updateCallback is not null)
                HostConsole.Guard((Wheel: this, cell), static turn => turn.Wheel.Fill(turn.cell));
        }
    }

    /// <summary>Counts on from a neighbour, or else from the first bound cell that a walk round the ring meets.</summary>
    private int ItemFor(CircleScrollCell cell, int searchStep)
    {
        if (Neighbour(cell, -1).listIndex is >= 0 and var previous)
            return previous + 1;
        if (Neighbour(cell, 1).listIndex is >= 0 and var next)
            return next - 1;
        for (var steps = 2; steps < TotalCells; steps++)
        {
            // Unbound cells between do not count: meeting item 3 with a step of -1 gives 4 at any
            // distance.
            if (Neighbour(cell, steps * searchStep).listIndex is >= 0 and var met)
                return met - searchStep;
        }
        return _defaultListIndex;
    }

    private void Fill(CircleScrollCell cell)
    {
        _lastShowCell = cell;
        _updateCallback?.Invoke(cell.pane, cell.listIndex, cell.cellIndex);
        AttachSelection(cell);
    }

    private CircleScrollCell Neighbour(CircleScrollCell cell, int steps) => _cells[Wrap(cell.cellIndex + steps, TotalCells)];

    private CircleScrollCell? CellOf(int listIndex)
    {
        foreach (var cell in _cells)
        {
            // Without the check for 0, a search for -1 would match an unbound cell.
            if (listIndex >= 0 && cell.listIndex == listIndex)
                return cell;
        }
        return null;
    }
}
