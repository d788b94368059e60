/*
 * Holds one grid cell in a pooled object; At takes it from the shared pool and overwrites both
 * coordinates.
 */
namespace Framework;

/// <summary>A cell of a path.</summary>
[ScriptVisible]
public sealed class AStarPathPoint : IPoolableObject
{
    public int gridX, gridY;

    public void Reset() => (gridX, gridY) = (0, 0);

    internal static AStarPathPoint At(int x, int y)
    {
        var point = ObjectPool<AStarPathPoint>.Instance.GetObject();
        (point.gridX, point.gridY) = (x, y);
        return point;
    }
}
