namespace Framework;

/// <summary>The regions of a map that lists its walkable cells. Cells are only ever added, so every change joins.</summary>
internal sealed class SparseRegions(IAStarMapData map, Func<IEnumerable<(int X, int Y)>> cells) : WalkRegions
{
    private readonly Dictionary<(int, int), int> _numbers = [];
    private bool _made;

    public void Forget()
    {
        _numbers.Clear();
        _made = false;
    }

    public void OnOpened(int x, int y)
    {
        if (!_made)
            return;
        _numbers[(x, y)] = Cells.Add();
        JoinToSides(x, y);
    }

    protected override bool Prepare()
    {
        if (_made)
            return true;
        Cells.Reset(0);
        foreach (var cell in cells())
            _numbers[cell] = Cells.Add();
        foreach (var (x, y) in _numbers.Keys)
            JoinToSides(x, y);
        return _made = true;
    }

    protected override bool IsOpen(int x, int y) => map.IsWalkable(x, y);

    protected override int CellAt(int x, int y) => _numbers[(x, y)];
}
