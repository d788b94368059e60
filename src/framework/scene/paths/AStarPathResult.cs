namespace Framework;

/// <summary>The points of a path. They come from a pool, and are valid until <see cref="Clear"/>.</summary>
[ScriptVisible]
public sealed class AStarPathResult
{
    private readonly List<AStarPathPoint> _pathList = [];

    public int Length => _pathList.Count;

    public void Add(AStarPathPoint point) => _pathList.Add(point);

    public void Reverse() => _pathList.Reverse();

    public List<AStarPathPoint> GetPoints() => _pathList;

    /// <summary>The point at an index from 0, or none.</summary>
    public AStarPathPoint? GetPathPoint(int index) => _pathList.ElementAtOrDefault(index);

    public void Clear() => KeepFirst(0);

    internal void KeepFirst(int count)
    {
        for (var i = count; i < _pathList.Count; i++)
            ObjectPool<AStarPathPoint>.Instance.DisposeObject(_pathList[i]);
        _pathList.RemoveRange(count, _pathList.Count - count);
    }
}
