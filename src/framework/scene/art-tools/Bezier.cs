namespace Framework;

/// <summary>A cubic curve from <see cref="p0"/> to <see cref="p3"/>; the two handles are relative to their ends.</summary>
public sealed class Bezier(Vector3 start, Vector3 startHandle, Vector3 endHandle, Vector3 end)
{
    public Vector3 p0 = start, p1 = startHandle, p2 = endHandle, p3 = end;

    public Vector3 GetPointAtTime(float t)
    {
        var linear = 3 * p1;
        var square = 3 * (p3 + p2 - p0 - p1) - linear;
        var cubic = p3 - p0 - linear - square;
        return ((cubic * t + square) * t + linear) * t + p0;
    }
}
