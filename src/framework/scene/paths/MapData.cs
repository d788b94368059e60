namespace Framework;

/// <summary>A walk map without bounds that lists its walkable cells, as a map file does.</summary>
[ScriptVisible]
public sealed class MapData : IAStarMapData, IReachMap
{
    private const int HeaderSize = 12;
    private const int CellSize = 4;

    /// <summary>The sizes in the file. They do not bound the map.</summary>
    public float gridWidth, gridHeight;

    private readonly Dictionary<int, HashSet<int>> _mapDatas = [];
    private readonly SparseRegions _regions;
    private LuaHandlerEntry? _loadedHandler;

    public MapData() => _regions = new(this, WalkableCells);

    public void Clear()
    {
        _mapDatas.Clear();
        _regions.Forget();
        gridWidth = gridHeight = 0;
    }

    public bool IsWalkable(int gridX, int gridY) => _mapDatas.TryGetValue(gridX, out var column) && column.Contains(gridY);

    public void SetWalkable(int gridX, int gridY)
    {
        if ((_mapDatas.GetValueOrDefault(gridX) ?? (_mapDatas[gridX] = [])).Add(gridY))
            _regions.OnOpened(gridX, gridY);
    }

    bool IReachMap.IsOutOfReach(int startX, int startY, int goalX, int goalY) =>
        _regions.IsOutOfReach(startX, startY, goalX, goalY);

    /// <summary>The map as a file.</summary>
    public ByteArray Encode()
    {
        var count = CalcWalkableGridCount();
        var file = new ByteArray(HeaderSize + CellSize * count);
        file.WriteFloat(gridWidth);
        file.WriteFloat(gridHeight);
        file.WriteInt(count);
        foreach (var (x, column) in _mapDatas)
        {
            foreach (var y in column)
            {
                file.WriteShort((short)x);
                file.WriteShort((short)y);
            }
        }
        return file;
    }

    /// <summary>
    /// Adds the cells of a file to the map, and takes its sizes. A file that is cut short is an error, and changes nothing.
    /// </summary>
    public void Decode(byte[] bytes)
    {
        var file = new ByteArray(bytes);
        var (width, height, count) = (file.ReadFloat(), file.ReadFloat(), file.ReadInt());
        var cells = new List<(short X, short Y)>();
        while (cells.Count < count)
            cells.Add((file.ReadShort(), file.ReadShort()));
        (gridWidth, gridHeight) = (width, height);
        cells.ForEach(cell => SetWalkable(cell.X, cell.Y));
    }

    /// <summary>Loads a map file through the resource cache, and tells the function whether that has worked.</summary>
    public void Load(string path, LuaFunction? handler, LuaTable? handlerTarget)
    {
        _loadedHandler = LuaHandlerEntry.From(handler, handlerTarget);
        ResourceCache.Instance.GetResource(path, OnLoaded, ResourceType.BYTES, needPreloadAsset: false);
    }

    private IEnumerable<(int X, int Y)> WalkableCells() =>
        _mapDatas.SelectMany(column => column.Value.Select(y => (column.Key, y)));

    private int CalcWalkableGridCount() => _mapDatas.Values.Sum(column => column.Count);

    private void OnLoaded(Resource res)
    {
        var (handler, loaded) = (_loadedHandler, res.IsSuccess && TryDecode(res));
        _loadedHandler = null; // First, so that the function may start another load.
        handler?.Call(loaded);
    }

    private bool TryDecode(Resource res)
    {
        try
        {
            Decode(res.GetBytes() ?? []);
            return true;
        }
        catch (Exception error)
        {
            CLogger.LogError($"MapData::OnLoaded() - {res.ResPath}: {error.Message}");
            return false;
        }
    }
}
