using static Host.NavTriangle;

namespace Host;

/// <summary>
/// The triangles of the navigation mesh, sorted into the cells of a grid so that those near a point are found at once.
/// </summary>
internal sealed class NavGround
{
    /// <summary>The highest step between two triangles that a walk goes over.</summary>
    private const float StepHeight = 0.5f;

    /// <summary>How far beside the mesh a query may begin or end.</summary>
    private const float Slack = 0.1f;

    /// <summary>How far past a triangle's end a walk looks for the next.</summary>
    private const float Nudge = 5e-4f;

    private readonly NavTriangle[] _triangles;
    private readonly List<NavTriangle>[,] _cells;
    private readonly Vector2 _origin;
    private readonly Vector2 _cellSize;
    private readonly int _side;

    public NavGround(IEnumerable<NavTriangle> triangles)
    {
        _triangles = [.. triangles.Where(triangle => triangle.Normal.Y > 1e-3f)];
        _side = (int)Math.Sqrt(_triangles.Length) + 1;
        _cells = new List<NavTriangle>[_side, _side];
        (_origin, var far) = Extent(_triangles.SelectMany(triangle => triangle.Corners).DefaultIfEmpty());
        _cellSize = (far - _origin) / _side;
        for (var i = 0; i < _side * _side; i++)
            _cells[i % _side, i / _side] = [];
        foreach (var triangle in _triangles)
            Register(triangle);
    }

    /// <summary>
    /// The corners that a shortest way can turn at: those with more than half, but not all, of the ground around them.
    /// </summary>
    public Vector3[] FindTurningPoints() =>
    [
        .. _triangles.SelectMany(triangle => triangle.Corners).Distinct().Where(corner =>
            CellAt(Plan(corner))
                .Where(triangle => triangle.Covers(Plan(corner)) && MathF.Abs(triangle.Lift(Plan(corner)).Y - corner.Y) <= StepHeight)
                .Sum(triangle => triangle.AngleAround(Plan(corner))) is > 180.05f and < 359.9f),
    ];

    public bool Nearest(Vector3 position, float maxDistance, out Vector3 nearest, out Vector3 normal)
    {
        (nearest, normal) = (position, Vector3.Zero);
        var (low, high) =
            (IndexOf(Plan(position) - new Vector2(maxDistance)), IndexOf(Plan(position) + new Vector2(maxDistance)));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                foreach (var triangle in _cells[x, y])
                {
                    var candidate = triangle.NearestTo(position);
                    if (Vector3.Distance(candidate, position) is var distance && distance <= maxDistance)
                        (nearest, normal, maxDistance) = (candidate, triangle.Normal, distance);
                }
            }
        }
        return normal != Vector3.Zero;
    }

    /// <summary>Puts a point onto the floor above or below it, or onto one just beside it.</summary>
    public bool Place(Vector3 position, out Vector3 placed)
    {
        if (FloorAt(Plan(position), position.Y, float.PositiveInfinity) is { } floor)
        {
            placed = floor.Lift(Plan(position));
            return true;
        }
        var found = Nearest(position, float.PositiveInfinity, out placed, out _);
        if (found) // Once more from the floor's own height, since the nearest point of a slope is not the one beside.
            Nearest(position with { Y = placed.Y }, float.PositiveInfinity, out placed, out _);
        return found && Vector2.Distance(Plan(placed), Plan(position)) <= Slack;
    }

    /// <summary>Walks straight from a point of the mesh, triangle by triangle, and answers whether it arrives.</summary>
    public bool Walk(Vector3 from, Vector3 to, out Vector3 reached)
    {
        var (origin, direction) = (Plan(from), Maths.Direction(Plan(to - from)));
        var length = Plan(to - from).Length();
        reached = from;
        for (var walked = 0f; !(walked + Nudge >= length);)
        {
            // Thousands of units along, a float no longer changes by a nudge.
            var ahead = MathF.Max(walked + Nudge, MathF.BitIncrement(walked));
            if (FloorAt(origin + direction * ahead, reached.Y, StepHeight) is not { } floor)
                return false;
            walked = MathF.Min(MathF.Max(floor.ExitOf(origin, direction), ahead), length);
            reached = floor.Lift(origin + direction * walked);
        }
        reached = to with { Y = reached.Y };
        return true;
    }

    /// <summary>Whether a straight walk ends at the point, and not on a floor above or below it.</summary>
    public bool Connects(Vector3 from, Vector3 to) =>
        Walk(from, to, out var reached) && MathF.Abs(reached.Y - to.Y) <= StepHeight;

    private static (Vector2 Min, Vector2 Max) Extent(IEnumerable<Vector3> points) =>
        (points.Select(Plan).Aggregate(Vector2.Min) - new Vector2(Slack),
            points.Select(Plan).Aggregate(Vector2.Max) + new Vector2(Slack));

    private void Register(NavTriangle triangle)
    {
        var (min, max) = Extent(triangle.Corners);
        var (low, high) = (IndexOf(min), IndexOf(max));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
                _cells[x, y].Add(triangle);
        }
    }

    private (int X, int Y) IndexOf(Vector2 point)
    {
        var cell = (point - _origin) / _cellSize;
        return (Math.Clamp((int)cell.X, 0, _side - 1), Math.Clamp((int)cell.Y, 0, _side - 1));
    }

    private List<NavTriangle> CellAt(Vector2 point)
    {
        var (x, y) = IndexOf(point);
        return _cells[x, y];
    }

    private NavTriangle? FloorAt(Vector2 point, float height, float maxRise)
    {
        NavTriangle? floor = null;
        foreach (var triangle in CellAt(point))
        {
            if (triangle.Covers(point) && MathF.Abs(triangle.Lift(point).Y - height) is var rise && rise <= maxRise)
                (floor, maxRise) = (triangle, rise);
        }
        return floor;
    }
}
