namespace Host;

/// <summary>One triangle of the navigation mesh. Its plan is the view from above, in x and z.</summary>
internal sealed class NavTriangle
{
    /// <summary>
    /// How far outside a triangle a point may be and still count as on it; it closes the cracks that rounding leaves.
    /// </summary>
    public const float Tolerance = 2e-4f;

    private readonly (Vector2 Outward, float Offset)[] _edges = new (Vector2, float)[3];

    public NavTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Maths.Direction(Vector3.Cross(b - a, c - a));
        (Corners, Normal) = normal.Y >= 0 ? (new[] { a, b, c }, normal) : ([a, c, b], -normal);
        for (var i = 0; i < 3; i++)
        {
            var along = Maths.Direction(Plan(Corners[(i + 1) % 3] - Corners[i]));
            var outward = new Vector2(-along.Y, along.X);
            _edges[i] = (outward, Vector2.Dot(outward, Plan(Corners[i])));
        }
    }

    public Vector3[] Corners { get; }

    /// <summary>Points upward; a wall or a triangle without area has no upward part.</summary>
    public Vector3 Normal { get; }

    public static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    public bool Covers(Vector2 point)
    {
        foreach (var (outward, offset) in _edges)
        {
            if (!(Vector2.Dot(outward, point) - offset <= Tolerance))
                return false;
        }
        return true;
    }

    /// <summary>The point of the triangle's plane over a point of the plan.</summary>
    public Vector3 Lift(Vector2 point) =>
        new(point.X, Corners[0].Y - Vector2.Dot(Plan(Normal), point - Plan(Corners[0])) / Normal.Y, point.Y);

    /// <summary>How far along a line of the plan the triangle ends.</summary>
    public float ExitOf(Vector2 origin, Vector2 direction)
    {
        var exit = float.PositiveInfinity;
        foreach (var (outward, offset) in _edges)
        {
            if (Vector2.Dot(outward, direction) is > 1e-6f and var approach)
                exit = MathF.Min(exit, (offset + Tolerance - Vector2.Dot(outward, origin)) / approach);
        }
        return exit;
    }

    public Vector3 NearestTo(Vector3 point)
    {
        var onPlane = point - Normal * Vector3.Dot(point - Corners[0], Normal);
        if (Covers(Plan(onPlane)))
            return onPlane;
        var nearest = Corners[0];
        for (var i = 0; i < 3; i++)
        {
            var (start, along) = (Corners[i], Corners[(i + 1) % 3] - Corners[i]);
            var onEdge = start + along * Maths.Clamp01(Vector3.Dot(point - start, along) / along.LengthSquared());
            if (Vector3.DistanceSquared(point, onEdge) < Vector3.DistanceSquared(point, nearest))
                nearest = onEdge;
        }
        return nearest;
    }

    /// <summary>How many degrees of the plan around a point that it covers belong to this triangle.</summary>
    public float AngleAround(Vector2 point)
    {
        for (var i = 0; i < 3; i++)
        {
            if (Vector2.Distance(Plan(Corners[i]), point) <= Tolerance * 5)
                return Maths.Angle(
                    (Corners[(i + 1) % 3] - Corners[i]) with { Y = 0 }, (Corners[(i + 2) % 3] - Corners[i]) with { Y = 0 });
        }
        return _edges.Any(edge => Vector2.Dot(edge.Outward, point) - edge.Offset >= -Tolerance) ? 180 : 360;
    }
}
