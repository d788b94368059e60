namespace Framework;

/// <summary>A cubic curve from <see cref="p0"/> to <see cref="p3"/>; the two handles are relative to their ends.</summary>
public sealed class Bezier(Vector3 start, Vector3 startHandle, Vector3 endHandle, Vector3 end)
{
    public Vector3 p0 = start, p1 = startHandle, p2 = endHandle, p3 = end;

    /// <summary>The points that the coefficients were worked out from: zero until the first point is asked for.</summary>
    public Vector3 b0, b1, b2, b3;

    /// <summary>The curve's polynomial along each axis: A t³ + B t² + C t + <see cref="p0"/>.</summary>
    public float Ax, Ay, Az, Bx, By, Bz, Cx, Cy, Cz;

    public Vector3 GetPointAtTime(float t)
    {
        CheckConstant();
        var (cubic, square, linear) = (new Vector3(Ax, Ay, Az), new Vector3(Bx, By, Bz), new Vector3(Cx, Cy, Cz));
        return ((cubic * t + square) * t + linear) * t + p0;
    }

    /// <summary>Works the coefficients out again when a point has moved since they were.</summary>
    internal void CheckConstant()
    {
        if (Moved(p0, b0) || Moved(p1, b1) || Moved(p2, b2) || Moved(p3, b3))
        {
            SetConstant();
            (b0, b1, b2, b3) = (p0, p1, p2, p3);
        }
    }

    internal void SetConstant()
    {
        var (first, second) = (p0 + p1, p3 + p2);
        var linear = 3 * (first - p0);
        var square = 3 * (second - first) - linear;
        var cubic = p3 - p0 - linear - square;
        (Ax, Ay, Az, Bx, By, Bz, Cx, Cy, Cz) = (cubic.X, cubic.Y, cubic.Z, square.X, square.Y, square.Z, linear.X, linear.Y, linear.Z);
    }

    /// <summary>Points closer than a hundred-thousandth of a unit count as the same.</summary>
    private static bool Moved(Vector3 point, Vector3 copy) => Vector3.DistanceSquared(point, copy) >= 1e-10f;
}
