namespace Host;

/// <summary>A half-line with a direction of length 1.</summary>
[ScriptVisible]
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = Maths.Direction(direction);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through a point, and how far along.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        var parallel = MathF.Abs(approach) < 1e-9f;
        distance = parallel ? 0 : Vector3.Dot(point - Origin, normal) / approach;
        return !parallel && distance >= 0;
    }
}
