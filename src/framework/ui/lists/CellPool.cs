namespace Framework;

/// <summary>The cells of one list: those that are bound to an item, and the idle ones by type.</summary>
/// <param name="reusesNewest">
/// Whether the cell released last is taken first. Such a cell stays active until <see cref="HideIdle"/>, so that one which is
/// taken again in the same pass is never switched off.
/// </param>
internal sealed class CellPool<TCell>(bool reusesNewest) where TCell : ListCell, new()
{
    private readonly Dictionary<int, List<TCell>> _idle = [];

    public Dictionary<int, TCell> Bound { get; } = [];

    /// <summary>The item's cell, unless somebody has destroyed its node.</summary>
    public TCell? Find(int index) => Bound.TryGetValue(index, out var cell) && cell.cellGO.IsAlive ? cell : null;

    /// <summary>The item's cell: the one that it has, an idle one of its type, or a new one.</summary>
    public TCell Bind(int index, int type, Pane content)
    {
        var cell = Find(index) ?? TakeIdle(type) ?? new TCell();
        (Bound[index], cell.Kind) = (cell, type);
        cell.pane.SetParent(content, worldPositionStays: false);
        cell.cellGO.SetActive(true);
        return cell;
    }

    /// <summary>Makes idle every bound cell that the pass has not seen.</summary>
    public void ReleaseUnseen(int pass)
    {
        using var unseen = ScratchList.Rent<int>();
        foreach (var (index, cell) in Bound)
        {
            if (cell.SeenInPass != pass)
                unseen.Items.Add(index);
        }
        foreach (var index in unseen.Items)
            Release(index);
    }

    public void HideIdle()
    {
        foreach (var cells in _idle.Values)
        {
            for (var i = 0; i < cells.Count; i++)
                cells[i].cellGO.SetActive(false);
        }
    }

    public void DestroyAll()
    {
        TCell[] cells = [.. Bound.Values, .. _idle.Values.SelectMany(idle => idle)];
        Bound.Clear();
        _idle.Clear();
        foreach (var cell in cells)
            SceneNodeUtil.Destroy(cell.cellGO);
    }

    private void Release(int index)
    {
        if (!Bound.Remove(index, out var cell) || !cell.cellGO.IsAlive)
            return;
        if (!_idle.TryGetValue(cell.Kind, out var cells))
            _idle[cell.Kind] = cells = [];
        cells.Add(cell);
        if (!reusesNewest)
            cell.cellGO.SetActive(false);
    }

    private TCell? TakeIdle(int type)
    {
        if (!_idle.TryGetValue(type, out var cells))
            return null;
        while (cells.Count > 0)
        {
            var at = reusesNewest ? cells.Count - 1 : 0;
            var cell = cells[at];
            cells.RemoveAt(at);
            if (cell.cellGO.IsAlive)
                return cell;
        }
        return null;
    }
}
