/*
 * Describes a collider's shape in world space and answers overlap and ray questions about it. A
 * box has radius 0 and a ball has zero extents, so sums of the two serve both kinds. Most tests
 * first turn the other shape or the ray into the volume's own frame, where the box lies along the
 * axes.
 */
namespace Host;

/// <summary>A turned box, or a ball, in the world.</summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius)
{
    public Bounds Bounds =>
        new Bounds(Vector3.Zero, (Extents + new Vector3(Radius)) * 2)
            .Transformed(Matrices.Compose(Center, Rotation, Vector3.One));

    private bool IsBall => Radius > 0;

    public static Volume Box(Transform transform, Bounds local) =>
        new(transform.TransformPoint(local.Center), transform.Rotation,
            Vector3.Abs(local.Extents * transform.LossyScale), Radius: 0);

    public static Volume Ball(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, MathF.Abs(radius));

    public bool Overlaps(Volume other)
    {
        // Compares the enclosing balls first, which spares distant pairs the costlier tests.
        var reach = Extents.Length() + Radius + other.Extents.Length() + other.Radius;
        if (Vector3.DistanceSquared(Center, other.Center) > reach * reach)
            return false;
        if (other.IsBall)
        {
            // Clamping finds the box's nearest point: with extents of 1, a ball at (3, 0, 0) is 2
            // away from (1, 0, 0). For two balls that point is the centre.
            var local = Unturned(other.Center - Center);
            return Vector3.Distance(local, Vector3.Clamp(local, -Extents, Extents)) <= Radius + other.Radius;
        }
        // The swapped call ends in the branch above, since its argument is then a ball.
        return IsBall ? other.Overlaps(this) : !IsSeparatedFrom(other);
    }

    public float? Raycast(Ray ray)
    {
        var (entry, exit) = Span(ray);
        // A negative entry means that the ray starts inside or past the volume.
        return entry >= 0 && entry <= exit ? entry : null;
    }

    /// <summary>Where the ray's line enters and leaves the volume; the entry is beyond the exit when it misses.</summary>
    public (float Entry, float Exit) Span(Ray ray)
    {
        var (origin, direction) = (Unturned(ray.Origin - Center), Unturned(ray.Direction));
        if (IsBall)
        {
            // Holds only for a direction of length 1.
            var nearest = -Vector3.Dot(origin, direction);
            var halfChordSquared = Radius * Radius - (origin + direction * nearest).LengthSquared();
            return halfChordSquared < 0
                ? (1, 0)
                : (nearest - MathF.Sqrt(halfChordSquared), nearest + MathF.Sqrt(halfChordSquared));
        }

        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            // Dividing by 0 could give NaN for an origin on a face, so a parallel ray is only
            // checked against the slab.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > Extents[axis])
                    return (1, 0);
                continue;
            }
            // An origin at -3 with direction 1 and extent 1 gives 2 and 4; a negative direction
            // swaps them, hence the Min and Max.
            var (near, far) =
                ((-Extents[axis] - origin[axis]) / direction[axis], (Extents[axis] - origin[axis]) / direction[axis]);
            (entry, exit) = (MathF.Max(entry, MathF.Min(near, far)), MathF.Min(exit, MathF.Max(near, far)));
        }
        return (entry, exit);
    }

    private Vector3 Unturned(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation));

    private Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);

    /// <summary>Two boxes are apart exactly when a gap shows along a face's normal or across an edge of each.</summary>
    private bool IsSeparatedFrom(Volume other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (ShowsGap(Axis(i), other) || ShowsGap(other.Axis(i), other))
                return true;
            for (var j = 0; j < 3; j++)
            {
                if (ShowsGap(Vector3.Cross(Axis(i), other.Axis(j)), other))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The axis needs no unit length, as both sides grow with it. Parallel edges give a zero axis,
    /// and 0 &gt; 1e-6 shows no gap.
    /// </summary>
    private bool ShowsGap(Vector3 axis, Volume other) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis) + 1e-6f;

    private float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(Unturned(axis)), Extents);
}
