namespace Framework;

/// <summary>A cell that a search has come to.</summary>
internal struct AStarPathNode
{
    public int gridX, gridY;

    /// <summary>The cost from the start, and that cost with the estimate to the goal.</summary>
    public float g, f;

    /// <summary>The number of the node that this one is reached from.</summary>
    public int parent;

    /// <summary>Whether the node is in the open list or has been.</summary>
    public bool isSeen;
}

/// <summary>
/// The nodes of one search, numbered as they are made; the storage serves the next search too. Grids need have no bounds,
/// so cells find their nodes through tiles that are laid as the search spreads.
/// </summary>
internal sealed class AStarNodeTable
{
    private const int TileBits = 5;
    private const int TileMask = (1 << TileBits) - 1;

    private readonly Dictionary<(int, int), int[]> _tiles = [];
    private readonly Stack<int[]> _spareTiles = new();
    private ((int, int) Key, int[]? Numbers) _lastTile;
    private AStarPathNode[] _nodes = new AStarPathNode[128];
    private int _lastNumber;

    /// <summary>The reference is valid until the next node is made.</summary>
    public ref AStarPathNode this[int number] => ref _nodes[number];

    public int GetOrCreateNode(int x, int y)
    {
        var key = (x >> TileBits, y >> TileBits);
        var tile = _lastTile.Numbers is { } same && _lastTile.Key == key ? same : TileAt(key);
        ref var number = ref tile[((y & TileMask) << TileBits) | (x & TileMask)];
        return number != 0 ? number : number = Create(x, y);
    }

    public void ReturnNodes()
    {
        foreach (var tile in _tiles.Values)
        {
            Array.Clear(tile);
            _spareTiles.Push(tile);
        }
        _tiles.Clear();
        (_lastTile, _lastNumber) = (default, 0);
    }

    private int Create(int x, int y)
    {
        if (++_lastNumber == _nodes.Length)
            Array.Resize(ref _nodes, _nodes.Length * 2);
        _nodes[_lastNumber] = new AStarPathNode { gridX = x, gridY = y };
        return _lastNumber;
    }

    private int[] TileAt((int, int) key)
    {
        if (!_tiles.TryGetValue(key, out var tile))
            _tiles[key] = tile = _spareTiles.TryPop(out var spare) ? spare : new int[1 << (2 * TileBits)];
        _lastTile = (key, tile);
        return tile;
    }
}
