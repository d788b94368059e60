namespace Host;

/// <summary>
/// Questions about the walkable ground of the active surfaces. Rays and paths are worked out as seen from above; where
/// floors lie over one another, a point belongs to the one nearest to it in height.
/// </summary>
[ScriptVisible]
public static class NavMesh
{
    private static NavGround Ground => RunState.Of<State>().Ground;

    /// <summary>Finds the point of the mesh that is nearest to a position, if one lies within the distance.</summary>
    public static bool SamplePosition(Vector3 position, float maxDistance, out Vector3 nearest) =>
        Ground.Nearest(position, maxDistance, out nearest, out _);

    /// <summary>Whether a straight walk is blocked, and how far it gets. A start that is off the mesh is not blocked.</summary>
    public static bool Raycast(Vector3 from, Vector3 to, out Vector3 reached)
    {
        reached = to;
        return Ground.Place(from, out var start) && !Ground.Walk(start, to, out reached);
    }

    /// <summary>Finds the shortest way between two points of the mesh. The path is empty when there is none.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Corners.Clear();
        return Ground.Place(from, out var start) && Ground.Place(to, out var end)
            && RunState.Of<State>().Router.FindWay(start, end, path.Corners);
    }

    /// <summary>
    /// Straight down where there is ground, since the nearest point of a slope would make a standing agent slide.
    /// </summary>
    internal static bool StandOn(Vector3 position, float maxDistance, out Vector3 feet, out Vector3 normal) =>
        Ground.Nearest(Ground.Place(position, out var placed) ? placed : position, maxDistance, out feet, out normal);

    internal static void SetSurface(NavSurface surface, NavTriangle[]? triangles) =>
        RunState.Of<State>().Set(surface, triangles);

    private sealed class State
    {
        private readonly Dictionary<NavSurface, NavTriangle[]> _surfaces = [];
        private NavGround? _ground;
        private NavRouter? _router;

        public NavGround Ground => _ground ??= new NavGround(_surfaces.Values.SelectMany(triangles => triangles));

        public NavRouter Router => _router ??= new NavRouter(Ground);

        public void Set(NavSurface surface, NavTriangle[]? triangles)
        {
            if (triangles is null)
                _surfaces.Remove(surface);
            else
                _surfaces[surface] = triangles;
            (_ground, _router) = (null, null);
        }
    }
}
