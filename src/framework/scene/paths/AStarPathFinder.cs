using System.Runtime.InteropServices;

namespace Framework;

/// <summary>
/// Finds a path of cells on a grid, in eight directions and without cutting corners. It is quick rather than shortest.
/// </summary>
[ScriptVisible]
public sealed class AStarPathFinder
{
    private const float HV_COST = 1;
    private const float DIAGONAL_COST = 1.4142135f;
    private const int Directions = 8;

    /// <summary>The offsets of the eight neighbours, in the order they are searched.</summary>
    public List<int> dx = [.. EightX], dy = [.. EightY];

    private static readonly int[] EightX = [-1, 0, 1, 1, 1, 0, -1, -1], EightY = [-1, -1, -1, 0, 1, 1, 1, 0];

    private readonly AStarNodeTable _nodes = new();
    private readonly UHeap<int> _open;
    private IAStarMapData? _mapData;

    public AStarPathFinder()
    {
        _open = new UHeap<int>(CompareCost);
        ObjectPool<AStarPathPoint>.Instance.SetCapacity(30);
    }

    private IAStarMapData Map =>
        _mapData ?? throw new InvalidOperationException("The path finder has no grid; call SetMapData first.");

    public void SetMapData(IAStarMapData? mapData) => _mapData = mapData;

    /// <summary>
    /// Puts the turning points of a path into an empty result, stopping a number of cells short of the goal. A blocked goal
    /// is moved toward the start. False when there is no path, or when the goal is the start.
    /// </summary>
    public bool Find(int startX, int startY, int endX, int endY, AStarPathResult pathResult, int targetRange = 0)
    {
        if ((startX, startY) == (endX, endY)
            || GetNearestWalkbaleGridInLine(startX, startY, endX, endY) is not var (goalX, goalY)
            || !RealFind(startX, startY, goalX, goalY, pathResult))
        {
            return false;
        }
        var givenUp = Math.Max(Math.Abs(goalX - endX), Math.Abs(goalY - endY));
        GetPathInTargetRange(pathResult, Math.Max(targetRange - givenUp, 0));
        OptimizePath(startX, startY, pathResult);
        return true;
    }

    /// <summary>The first walkable cell in growing square rings around a cell, the cell itself included.</summary>
    public bool GetNearestWalkableGrid(int gridX, int gridY, out int newX, out int newY, int maxSearchCycle)
    {
        for (var ring = 0; ring <= Math.Max(maxSearchCycle, 0); ring++)
        {
            for (newX = gridX - ring; newX <= gridX + ring; newX++)
            {
                var step = Math.Abs(newX - gridX) == ring ? 1 : 2 * ring;
                for (newY = gridY - ring; newY <= gridY + ring; newY += step)
                {
                    if (Map.IsWalkable(newX, newY))
                        return true;
                }
            }
        }
        (newX, newY) = (0, 0);
        return false;
    }

    /// <summary>The search itself: every cell from the first step to the goal.</summary>
    internal bool RealFind(int startX, int startY, int endX, int endY, AStarPathResult pathResult)
    {
        // A goal out of reach would otherwise cost a search of every cell that can be reached.
        if (_mapData is IReachMap grid && SearchesEightNeighbours() && grid.IsOutOfReach(startX, startY, endX, endY))
            return NoPath(startX, startY, endX, endY);
        try
        {
            var (start, goal) = (_nodes.GetOrCreateNode(startX, startY), _nodes.GetOrCreateNode(endX, endY));
            _nodes[start].isSeen = true;
            for (var current = start; current != goal; _open.pop())
            {
                Expand(current, endX, endY);
                if (_open.empty())
                    return NoPath(startX, startY, endX, endY);
                current = _open.top();
            }
            for (var node = goal; node != start; node = _nodes[node].parent)
                pathResult.Add(AStarPathPoint.At(_nodes[node].gridX, _nodes[node].gridY));
            pathResult.Reverse();
            return true;
        }
        finally
        {
            _open.clear();
            _nodes.ReturnNodes();
        }
    }

    private static bool NoPath(int startX, int startY, int endX, int endY)
    {
        CLogger.Log($"Cannot find a path!({startX},{startY})-->({endX},{endY}).");
        return false;
    }

    private bool SearchesEightNeighbours() =>
        CollectionsMarshal.AsSpan(dx).SequenceEqual(EightX) && CollectionsMarshal.AsSpan(dy).SequenceEqual(EightY);

    private bool CompareCost(int value1, int value2) => _nodes[value1].f < _nodes[value2].f;

    private static void GetPathInTargetRange(AStarPathResult pathResult, int range) =>
        pathResult.KeepFirst(Math.Max(pathResult.Length - range, 0));

    /// <summary>A cheaper way to a cell that was seen before changes its parent, but not its place in the open list.</summary>
    private void Expand(int parent, int goalX, int goalY)
    {
        var (map, current) = (Map, _nodes[parent]);
        for (var i = 0; i < Directions; i++)
        {
            var (stepX, stepY) = (dx[i], dy[i]);
            var (x, y) = (current.gridX + stepX, current.gridY + stepY);
            if (!map.IsWalkable(x, y)
                || (stepX != 0 && stepY != 0 && !(map.IsWalkable(x, current.gridY) && map.IsWalkable(current.gridX, y))))
                continue;

            var number = _nodes.GetOrCreateNode(x, y);
            ref var node = ref _nodes[number];
            var g = current.g + (Math.Abs(stepX) == Math.Abs(stepY) ? DIAGONAL_COST : HV_COST);
            var (restX, restY) = ((long)x - goalX, (long)y - goalY);
            var f = g + 2 * MathF.Sqrt(restX * restX + restY * restY);
            if (node.isSeen && f >= node.f)
                continue;
            (node.g, node.f, node.parent) = (g, f, parent);
            if (!node.isSeen)
                _open.push(number);
            node.isSeen = true;
        }
    }

    private (int X, int Y)? GetNearestWalkbaleGridInLine(int startX, int startY, int endX, int endY)
    {
        var back = new GridLine(endX, endY, startX, startY);
        return back.Find(Map, walkable: true, from: 0) is var sample && sample < back.SampleCount ? back[sample] : null;
    }

    /// <summary>Keeps only the points that a straight walk from the last kept one cannot skip.</summary>
    private void OptimizePath(int startX, int startY, AStarPathResult pathResult)
    {
        var points = pathResult.GetPoints();
        var (anchorX, anchorY, kept) = (startX, startY, 0);
        for (var i = 0; i < points.Count; i++)
        {
            if (i + 1 < points.Count && new GridLine(anchorX, anchorY, points[i + 1].gridX, points[i + 1].gridY).IsWalkable(Map))
                continue;
            (anchorX, anchorY) = (points[i].gridX, points[i].gridY);
            (points[kept], points[i]) = (points[i], points[kept]);
            kept++;
        }
        pathResult.KeepFirst(kept);
    }
}
