namespace Framework;

/// <summary>Finds items on the ground plane by rectangle, through one level of square cells within fixed bounds.</summary>
public sealed class FlatQuadtree<T>(int minGridX, int minGridZ, int maxGridX, int maxGridZ)
{
    private const int GridSize = 5;
    private const int DefaultBound = 30;

    private readonly Dictionary<int, Dictionary<int, List<T>>> _allData = [];
    private readonly List<T> _queryResultList = [];
    private readonly HashSet<T> _taken = [];

    public FlatQuadtree() : this(-DefaultBound, -DefaultBound, DefaultBound, DefaultBound) { }

    public (int GridX, int GridZ) PosToGrid(float px, float pz) =>
        ((int)MathF.Floor(px / GridSize), (int)MathF.Floor(pz / GridSize));

    /// <summary>Adds the item to every cell within the bounds that the rectangle covers.</summary>
    public void Register(float minX, float minZ, float maxX, float maxZ, T data)
    {
        var (lowX, lowZ, highX, highZ) = CellsOf(minX, minZ, maxX, maxZ);
        for (var x = lowX; x <= highX; x++)
        {
            if (!_allData.TryGetValue(x, out var column))
                _allData[x] = column = [];
            for (var z = lowZ; z <= highZ; z++)
            {
                if (!column.TryGetValue(z, out var items))
                    column[z] = items = [];
                items.Add(data);
            }
        }
    }

    /// <summary>
    /// The items of the cells that the rectangle covers, each once and the centre's first. The next query reuses the list.
    /// </summary>
    public List<T> Query(float minX, float minZ, float maxX, float maxZ)
    {
        _queryResultList.Clear();
        var (lowX, lowZ, highX, highZ) = CellsOf(minX, minZ, maxX, maxZ);
        if (lowX <= highX && lowZ <= highZ)
            Take((lowX + highX) / 2, (lowZ + highZ) / 2);
        for (var x = lowX; x <= highX; x++)
        {
            for (var z = lowZ; z <= highZ; z++)
                Take(x, z);
        }
        _taken.Clear();
        return _queryResultList;
    }

    public List<T> GetQueryResult() => _queryResultList;

    public bool HasData() => _allData.Count > 0;

    public void Clear()
    {
        _allData.Clear();
        _queryResultList.Clear();
    }

    private (int LowX, int LowZ, int HighX, int HighZ) CellsOf(float minX, float minZ, float maxX, float maxZ)
    {
        var ((lowX, lowZ), (highX, highZ)) = (PosToGrid(minX, minZ), PosToGrid(maxX, maxZ));
        return (Math.Max(lowX, minGridX), Math.Max(lowZ, minGridZ), Math.Min(highX, maxGridX), Math.Min(highZ, maxGridZ));
    }

    private void Take(int x, int z)
    {
        if (!_allData.TryGetValue(x, out var column) || !column.TryGetValue(z, out var items))
            return;
        foreach (var item in items)
        {
            if (_taken.Add(item))
                _queryResultList.Add(item);
        }
    }
}
