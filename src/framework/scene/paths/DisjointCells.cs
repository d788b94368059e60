namespace Framework;

/// <summary>Sets of cells, numbered from 0, that can be joined but not parted. Each set is named by its lowest number.</summary>
internal sealed class DisjointCells
{
    private int[] _parent = [];
    private int _count;

    /// <summary>Makes every cell a set of its own.</summary>
    public void Reset(int count)
    {
        if (_parent.Length < count)
            _parent = new int[count];
        for (var cell = 0; cell < count; cell++)
            _parent[cell] = cell;
        _count = count;
    }

    /// <summary>A new cell, in a set of its own.</summary>
    public int Add()
    {
        if (_count == _parent.Length)
            Array.Resize(ref _parent, Math.Max(2 * _count, 64));
        _parent[_count] = _count;
        return _count++;
    }

    public int Find(int cell)
    {
        while (_parent[cell] is var parent && parent != cell)
            cell = _parent[cell] = _parent[parent]; // Halving the way keeps later finds short.
        return cell;
    }

    public void Join(int cell, int other)
    {
        var (a, b) = (Find(cell), Find(other));
        if (a != b)
            _parent[Math.Max(a, b)] = Math.Min(a, b);
    }
}
