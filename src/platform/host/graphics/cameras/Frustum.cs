using System.Runtime.CompilerServices;

namespace Host;

/// <summary>The space that a camera sees: six planes that face inwards.</summary>
[ScriptVisible]
public readonly struct Frustum
{
    private readonly Sides _sides;

    public Frustum(Matrix4x4 worldToClip)
    {
        var rows = Matrix4x4.Transpose(worldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            _sides[axis * 2] = Plane.Normalize(new Plane(rows.W + rows[axis]));
            _sides[axis * 2 + 1] = Plane.Normalize(new Plane(rows.W - rows[axis]));
        }
    }

    private Frustum(Sides sides) => _sides = sides;

    /// <summary>The same with every plane moved outwards by a distance.</summary>
    public Frustum Widened(float distance)
    {
        var sides = _sides;
        foreach (ref var side in sides)
            side.D += distance;
        return new Frustum(sides);
    }

    /// <summary>A point on a plane is outside.</summary>
    public bool Contains(Vector3 point)
    {
        foreach (var side in _sides)
        {
            if (!(Plane.DotCoordinate(side, point) > 0))
                return false;
        }
        return true;
    }

    /// <summary>False when the box lies wholly behind one of the planes.</summary>
    public bool Intersects(Bounds box)
    {
        foreach (var side in _sides)
        {
            if (Plane.DotCoordinate(side, box.Center) + Vector3.Dot(Vector3.Abs(side.Normal), box.Extents) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Plane _first;
    }
}
