namespace Host;

/// <summary>
/// Finds shortest ways. Such a way is straight but for the corners of obstacles, so the search runs over those alone.
/// </summary>
internal sealed class NavRouter
{
    private const int Start = -1;

    private readonly NavGround _ground;
    private readonly Vector3[] _corners;

    /// <summary>For each corner, the others that it can walk straight to; worked out when a search first needs them.</summary>
    private readonly int[]?[] _inSight;

    public NavRouter(NavGround ground)
    {
        _ground = ground;
        _corners = ground.FindTurningPoints();
        _inSight = new int[_corners.Length][];
    }

    public bool FindWay(Vector3 start, Vector3 end, List<Vector3> way)
    {
        if (_ground.Connects(start, end))
        {
            way.AddRange(start, end);
            return true;
        }

        // Straight distance never overestimates, so the first corner taken that sees the end lies on the shortest way.
        var cameFrom = new Dictionary<int, int>();
        var open = new PriorityQueue<(int Corner, int Previous, float Walked), float>();
        Offer(InSightOf(start), Start, start, walked: 0);
        while (open.TryDequeue(out var step, out _))
        {
            if (!cameFrom.TryAdd(step.Corner, step.Previous))
                continue;
            var here = _corners[step.Corner];
            if (_ground.Connects(here, end))
            {
                way.Add(end);
                for (var corner = step.Corner; corner != Start; corner = cameFrom[corner])
                    way.Add(_corners[corner]);
                way.Add(start);
                way.Reverse();
                return true;
            }
            Offer(_inSight[step.Corner] ??= InSightOf(here), step.Corner, here, step.Walked);
        }
        return false;

        void Offer(int[] corners, int previous, Vector3 from, float walked)
        {
            foreach (var corner in corners)
            {
                var total = walked + PlanDistance(from, _corners[corner]);
                if (!cameFrom.ContainsKey(corner))
                    open.Enqueue((corner, previous, total), total + PlanDistance(_corners[corner], end));
            }
        }
    }

    private static float PlanDistance(Vector3 a, Vector3 b) => NavTriangle.Plan(b - a).Length();

    private int[] InSightOf(Vector3 point) =>
        [.. Enumerable.Range(0, _corners.Length).Where(corner => _ground.Connects(point, _corners[corner]))];
}
