/// <summary>Geometry in the plane: segments that cross, and points within polygons.</summary>
public static class PetTools
{
    /// <summary>The sine of the angle below which two directions count as one.</summary>
    private const float ParallelTolerance = 1e-5f;

    /// <summary>Positive when b lies to the left of the way from o to a.</summary>
    public static float cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>Whether the segments cross or touch.</summary>
    public static bool CheckLinesIntersect(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        Vector2.GreaterThanOrEqualAll(Vector2.Max(a1, a2), Vector2.Min(b1, b2))
        && Vector2.GreaterThanOrEqualAll(Vector2.Max(b1, b2), Vector2.Min(a1, a2))
        && cross(a1, a2, b1) * cross(a1, a2, b2) <= 0
        && cross(b1, b2, a1) * cross(b1, b2, a2) <= 0;

    /// <summary>Where the line through p1 and p2 crosses that through p3 and p4; nowhere if they are parallel.</summary>
    public static Vector2? GetLinesIntersectPoint(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var divisor = cross(Vector2.Zero, p2 - p1, p3 - p4);
        return Math.Abs(divisor) > ParallelTolerance * Vector2.Distance(p1, p2) * Vector2.Distance(p3, p4)
            ? p3 + (p4 - p3) * (cross(p1, p2, p3) / divisor)
            : null;
    }

    /// <summary>The even-odd rule over the first n corners. The left and lower edges belong to the polygon.</summary>
    public static bool PointInPolygon(Vector2 p, ReadOnlySpan<Vector2> polygon, int n)
    {
        var inside = false;
        for (var i = 0; i < n; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % n]);
            if (from.Y <= p.Y != to.Y <= p.Y)
                inside ^= ((double)p.Y - from.Y) * ((double)to.X - from.X) / ((double)to.Y - from.Y) + from.X > p.X;
        }
        return inside;
    }
}
